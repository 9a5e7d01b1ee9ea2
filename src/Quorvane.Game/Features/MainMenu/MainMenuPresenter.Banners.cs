/*
 * Fetches the active banners and plays them on the menu one after another.
 * ShowBannerIfAvailableAsync checks the session flag and turns cancellation and errors into log
 * lines, RunBannerQueue asks the server and walks the list, and ShowBanner puts up one banner and
 * waits until it closes. The token of _operations.Lifetime is passed down the whole chain, so the
 * end of that lifetime also ends the wait for an open banner.
 */
using System.Numerics;
using Quorvane.Framework.Logging;
using Quorvane.Game.Features.Banner;

namespace Quorvane.Game.Features.MainMenu;

public sealed partial class MainMenuPresenter
{
    /// <summary>Shows the active banners one by one, once in a run of the game. Ends when the last has closed, and never fails.</summary>
    public async Task ShowBannerIfAvailableAsync()
    {
        try
        {
            if (bannerSession.HasShownBannerThisSession)
                LoggerService.LogDebug("[MainMenuPresenter] Banner has already been shown this session. Skipping.");
            else
                await RunBannerQueue();
        }
        catch (OperationCanceledException)
        {
            LoggerService.LogDebug("[MainMenuPresenter] Banner display queue was cancelled.");
        }
        catch (Exception exception)
        {
            LoggerService.Exception(exception, "[MainMenuPresenter] Exception while displaying banner queue.");
        }
        finally
        {
            // Runs after a skip, a cancellation or an error too, so a queue that breaks off
            // halfway does not leave the container active.
            _view.SetBannerContainerActive(false);
        }
    }

    private async Task RunBannerQueue()
    {
        LoggerService.LogDebug("[MainMenuPresenter] Checking for active banners...");
        var token = _operations.Lifetime;
        var response = await bannerApi.GetAPIBannersAsync(token);
        token.ThrowIfCancellationRequested();

        // A failure is reported, but a list that came with it is still shown.
        if (!response.IsSuccess)
        {
            LoggerService.Error(response.ErrorMessage);
            _operations.InvokeError(response.ErrorMessage);
        }

        // A null or empty list ends here with the session flag still false, so a later call asks
        // the server again.
        if (response is not { HandledByGlobalUI: false, Data: { Length: > 0 } banners })
        {
            LoggerService.LogDebug("[MainMenuPresenter] No active banners found.");
            return;
        }

        // Set before the first banner is up: if the second of three throws, the third is dropped
        // and later calls skip the queue.
        bannerSession.HasShownBannerThisSession = true;
        LoggerService.LogDebug($"[MainMenuPresenter] Found {banners.Length} active banner(s). Activating container...");
        _view.SetBannerContainerActive(true);
        foreach (var banner in banners)
            await ShowBanner(banner, token);
        LoggerService.LogDebug("[MainMenuPresenter] All banners have been closed.");
    }

    private async Task ShowBanner(BannerData banner, CancellationToken token)
    {
        LoggerService.LogDebug($"[MainMenuPresenter] Showing banner: {banner.Id}");
        var instance = await assetProvider.InstantiateAsync(BannerTemplate.Key, Vector3.Zero, Quaternion.Identity, _view.BannerContainer);
        token.ThrowIfCancellationRequested();
        // A banner that can't be built costs only itself: returning normally lets the loop go on,
        // while an exception would end the queue.
        if (instance is null)
        {
            LoggerService.Error($"[MainMenuPresenter] Failed to instantiate banner: {banner.Id}");
            return;
        }

        if (instance.GetComponent<BannerView>() is not { } view)
        {
            LoggerService.Error("[MainMenuPresenter] Instantiated banner is missing BannerView component.");
            instance.Destroy();
            return;
        }

        // Lives until the banner closes or the wait is cancelled, and is disposed on both ways
        // out.
        using var presenter = new BannerPresenter(banner, imageLoader, redirectRouter, audioService);
        view.Construct(presenter);
        presenter.SetView(view);
        await presenter.OnClosedTask.WaitAsync(token);
        LoggerService.LogDebug($"[MainMenuPresenter] Banner {banner.Id} closed.");
    }
}
