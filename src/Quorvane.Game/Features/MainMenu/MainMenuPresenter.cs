using Quorvane.Api.Records;
using Quorvane.Api.Users;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Domain.Gameplay;
using Quorvane.Game.Features.Banner;
using Quorvane.Game.Features.Referral;
using Quorvane.Game.Features.Tutorial;
using Quorvane.Game.Shell.Account;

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

    private static readonly Operation Naming = Blocking("Input username...", "");
    private static readonly Operation Referring = Blocking("Input Referral Code...", "Error input referral code : ");

    private readonly OperationRunner _operations = new(globalUIService);
    private MainMenuPageView _view = null!;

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

    public Task InputUsernameAsync(string username) => _operations.RunUpdate(Naming, async token =>
    {
        var accepted = false;
        try
        {
            await userRepository.UpdateUsername(username, token);
            accepted = true;
        }
        finally
        {
            _view.ShowInputUsername(!accepted);
        }

        return accepted;
    });

    public Task InputReferralCodeAsync(string code) => _operations.Run(Referring, token => referralApi.InputReferralCodeAsync(code, token), _ =>
    {
        _view.ShowInputReferral(false);
        preferences.SetInt(ReferralAcceptedKey, 1);
    });

    public void PlayTutorial()
    {
        if (!_operations.Lifetime.IsCancellationRequested && preferences.GetInt(sequence.TutorialId) == 0)
            tutorial.PlayTutorial(sequence, _operations.Lifetime).Forget();
    }

    public void Dispose() => _operations.Dispose();

    // Every failure of the main menu gets its alert, also where the pipeline has shown a panel, and an error line of the message.
    private static Operation Quiet(string refusalPrefix, string exceptionPrefix) =>
        new(refusalPrefix, exceptionPrefix) { Loading = null, Alerts = AlertRule.Always, LogsExceptionMessage = true };

    // One at a time: any other request's end hides the loading overlay, so it alone would not stop a second purchase.
    private static Operation Blocking(string loading, string refusalPrefix, string exceptionPrefix = "Failed : ") =>
        Quiet(refusalPrefix, exceptionPrefix) with { Loading = loading, Blocks = true };
}
