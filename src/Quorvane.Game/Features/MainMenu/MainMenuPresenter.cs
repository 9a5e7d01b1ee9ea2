using Quorvane.Api.Records;
using Quorvane.Api.Users;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Domain.Gameplay;
using Quorvane.Game.Features.Banner;
using Quorvane.Game.Features.Referral;
using Quorvane.Game.Features.Tutorial;

namespace Quorvane.Game.Features.MainMenu;

/// <summary>The main menu's requests and decisions. What is pending when the menu is left ends without a word to the player.</summary>
public sealed partial class MainMenuPresenter(
    INavigationService navigation,
    IPlaceApiService placeApiService,
    IUserRepository userRepository,
    IGameRepository gameRepository,
    IGlobalUIService globalUIService,
    ITutorialService tutorial,
    TutorialSequence sequence,
    IReferralApiService referralApi,
    IBannerApiService bannerApi,
    IAssetProvider assetProvider,
    IImageLoaderService imageLoader,
    IRedirectRouter redirectRouter,
    IAudioService audioService,
    IPreferences preferences,
    SceneLoader scenes,
    BannerSession bannerSession) : IDisposable
{
    private const string ReferralAcceptedKey = "HasInputReferralCode";

    private readonly CancellationTokenSource _cts = new();
    private MainMenuPageView _view = null!;
    private bool _isBusy;

    public UserData? UserData => userRepository.CurrentUser;

    /// <summary>The cached user changed, or went with a deactivated account.</summary>
    public event Action<UserData?>? OnUserDataUpdated
    {
        add => userRepository.OnUserDataUpdated += value;
        remove => userRepository.OnUserDataUpdated -= value;
    }

    /// <summary>The player has no referrer, and no code was ever accepted on this device.</summary>
    public bool NeedsReferralCode => UserData is { Referrer: null or "" } && preferences.GetInt(ReferralAcceptedKey) == 0;

    public void SetView(MainMenuPageView view) => _view = view;

    public Task InputUsernameAsync(string username) => RunBlocking("Input username...", "Failed : ", async () =>
    {
        var accepted = false;
        try
        {
            await userRepository.UpdateUsername(username, _cts.Token);
            accepted = true;
        }
        finally
        {
            _view.ShowInputUsername(!accepted);
        }
    });

    public Task InputReferralCodeAsync(string code) => RunBlocking("Input Referral Code...", "Failed : ", async () =>
    {
        if (!Succeeded(await referralApi.InputReferralCodeAsync(code, _cts.Token), "Error input referral code : "))
            return;
        _view.ShowInputReferral(false);
        preferences.SetInt(ReferralAcceptedKey, 1);
    });

    public void PlayTutorial()
    {
        if (!_cts.IsCancellationRequested && preferences.GetInt(sequence.TutorialId) == 0)
            tutorial.PlayTutorial(sequence, _cts.Token).Forget();
    }

    public void Dispose()
    {
        _cts.Cancel();
        _cts.Dispose();
    }

    // One at a time: any other request's end hides the loading overlay, so it alone would not stop a second purchase.
    private async Task RunBlocking(string loadingText, string exceptionPrefix, Func<Task> operation)
    {
        if (_isBusy)
            return;
        _isBusy = true;
        globalUIService.ShowLoading(loadingText);
        try
        {
            await Run(exceptionPrefix, operation);
        }
        finally
        {
            _isBusy = false;
            globalUIService.HideLoading();
        }
    }

    private async Task Run(string exceptionPrefix, Func<Task> operation)
    {
        try
        {
            await operation();
        }
        catch (Exception exception) when (exception is OperationCanceledException || _cts.IsCancellationRequested)
        {
        }
        catch (Exception exception)
        {
            Fail(exceptionPrefix, exception.Message);
        }
    }

    /// <summary>Reports a failed answer.</summary>
    /// <exception cref="OperationCanceledException">The menu was left while the answer was on its way.</exception>
    private bool Succeeded<T>(ApiResponseDto<T> response, string errorPrefix)
    {
        if (_cts.IsCancellationRequested)
            throw new OperationCanceledException();
        if (!response.IsSuccess)
            Fail(errorPrefix, response.ErrorMessage);
        return response.IsSuccess;
    }

    private void Fail(string logPrefix, string message)
    {
        LoggerService.Error(logPrefix + message);
        InvokeError(message);
    }

    private void InvokeError(string errorMessage) => globalUIService.ShowAlert("Failed", errorMessage);
}
