/*
 * Drives one banner from loading its picture to closing. SetView must come before the other
 * actions on the view, since it stores the view and starts the load. A click on the banner starts
 * the redirect and then closes it; closing destroys the view and completes OnClosedTask, so a
 * caller can await the end of the banner.
 */
using Quorvane.Engine.Timing;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Banner;

/// <summary>One banner. It leads to its target only once the player can see its picture.</summary>
public sealed class BannerPresenter(BannerData data, IImageLoaderService imageLoader, IRedirectRouter redirectRouter, IAudioService audioService)
    : IDisposable
{
    private readonly CancellationTokenSource _cts = new();
    private readonly TaskCompletionSource _onClosedTcs = new();
    private BannerView _view = null!;

    public Task OnClosedTask => _onClosedTcs.Task;

    public void SetView(BannerView view)
    {
        _view = view;
        InitializeAsync().Forget();
    }

    public void HandleRedirect()
    {
        audioService.PlayOneShot(SoundIds.ButtonGeneral);
        LoggerService.LogDebug($"[BannerPresenter] Redirection triggered to {data.Redirect} ({data.Type})");
        redirectRouter.ExecuteRedirectAsync(data.Type, data.Redirect, _cts.Token).Forget();
        Close();
    }

    public void Close()
    {
        _view.DestroySelf();
        // The Try form lets a repeated close leave the completed task as it is, where SetResult
        // would throw.
        _onClosedTcs.TrySetResult();
    }

    public void Dispose()
    {
        _cts.Cancel();
        _cts.Dispose();
    }

    private async Task InitializeAsync()
    {
        // Runs before the first await, so the redirect button is already disabled when SetView
        // returns.
        _view.SetInteractable(false);
        LoggerService.LogDebug($"[BannerPresenter] Loading sprite: {data.ImgUrl}");
        try
        {
            // The player may close the banner during the load, so the view is checked again after
            // the await. Without a picture the redirect button stays disabled.
            if (await imageLoader.LoadSpriteAsync(data.ImgUrl, _cts.Token) is not { } picture || _view.IsDestroyed)
                return;
            _view.SetSprite(picture);
            _view.SetInteractable(!string.IsNullOrEmpty(data.Redirect));
        }
        catch (OperationCanceledException)
        {
            LoggerService.LogDebug("[BannerPresenter] Banner initialization cancelled.");
        }
        catch (Exception exception)
        {
            audioService.PlayOneShot(SoundIds.Error);
            LoggerService.Exception(exception, $"Failed to load banner image: {data.ImgUrl}");
        }
    }
}
