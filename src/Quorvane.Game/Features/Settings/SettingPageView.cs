/*
 * Switches music and sounds, opens the graphics panel, and signs the player out or deletes the
 * account. A switch tells the audio service first and then shows the matching widgets, which
 * OnStart sets from the service's present state. Both departures start from a confirmation and
 * meet in Leave, which runs the request and, on success, sets a flag, clears the Google session
 * and writes a log line. Construct has to run before OnStart and the buttons, as they use what it
 * stores.
 */
using Quorvane.Api.Records;
using Quorvane.Api.Users;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Services.SignIn;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Settings;

/// <summary>Music, sounds and graphics, and the two ways out of the account.</summary>
public sealed class SettingPageView : BasePagePanel
{
    public const string GraphicsPanel = "Graphics_Control";
    public const string LogoutPanel = "Confirm_Logout";
    public const string DeletePanel = "Confirm_DeleteAcc";

    /// <summary>
    /// The two departures differ only in their texts; Departure sets the rules they share.
    /// </summary>
    private static readonly Operation SignOut = Departure(
        loading: "Sign out account...",
        refusalAlert: "Failed to sign out user",
        refusalLog: "Sign out operation failed",
        crashAlert: "Network error occurred while signing out",
        crashContext: "Sign Out Crash");

    private static readonly Operation Deletion = Departure(
        loading: "Deleting account...",
        refusalAlert: "Failed to delete user profile",
        refusalLog: "Delete operation failed",
        crashAlert: "Network error occurred while deleting profile",
        crashContext: "Delete User Crash");

    private IAuthApiService _authApi = null!;
    private IUserRepository _repository = null!;
    private OperationRunner _operations = null!;
    private IAudioService _audioService = null!;
    private IGoogleSignInService _googleSignIn = null!;
    private AppInfo _app = null!;
    /// <summary>
    /// Set by the first departure that succeeds and not cleared by this page, so a later one of
    /// either kind is turned away. A failed try leaves it false, and the player can try again.
    /// </summary>
    private bool _hasLeft;

    public required IReadOnlyList<Widget> MusicOn { get; init; }

    public required IReadOnlyList<Widget> MusicOff { get; init; }

    public required IReadOnlyList<Widget> SoundOn { get; init; }

    public required IReadOnlyList<Widget> SoundOff { get; init; }

    public required Dropdown ReasonDeleteAcc { get; init; }

    public required Label AppVersion { get; init; }

    [Inject]
    public void Construct(
        IAuthApiService authApi,
        IUserRepository repository,
        IGlobalUIService globalUI,
        IAudioService audioService,
        IGoogleSignInService googleSignIn,
        AppInfo app)
    {
        // Never disposed: once the backend has acted, the session has to end here too.
        (_authApi, _repository, _operations) = (authApi, repository, new OperationRunner(globalUI));
        (_audioService, _googleSignIn, _app) = (audioService, googleSignIn, app);
    }

    public void Btn_ChangeMusic(bool on)
    {
        PlayButtonSound();
        // The argument says whether music should play, while SetMute asks for the opposite:
        // switching on passes false.
        _audioService.SetMute(AudioType.BGM, !on);
        ChangeMusicActive(on);
    }

    public void Btn_ChangeSound(bool on)
    {
        // The click is requested before the mute changes, so it is played under the old setting.
        PlayButtonSound();
        // One switch moves both channels, and they have to stay equal: OnStart reads only the SFX
        // state to show the switch.
        _audioService.SetMute(AudioType.UI, !on);
        _audioService.SetMute(AudioType.SFX, !on);
        ChangeSoundActive(on);
    }

    public void Btn_OpenGraphicsControl() => Open(GraphicsPanel);

    public void Btn_OpenConfirmLogout() => Open(LogoutPanel);

    public void Btn_OpenConfirmDeleteAcc() => Open(DeletePanel);

    public void Btn_ConfirmLogout()
    {
        PlayButtonSound();
        SignOutUser().Forget();
    }

    public void Btn_ConfirmDeleteAcc()
    {
        PlayButtonSound();
        // The reason is read at the click, so a later change of the dropdown doesn't alter a
        // request under way.
        DeleteUserProfile(ReasonDeleteAcc.SelectedText).Forget();
    }

    protected override void OnStart()
    {
        // The service reports muting and the widgets show playing, hence the negation. Without
        // these calls the widgets would keep the state they were built with until the first click.
        ChangeMusicActive(!_audioService.IsBgmMuted);
        ChangeSoundActive(!_audioService.IsSfxMuted);
        AppVersion.Text = _app.Version;
    }

    private static void SetActive(IReadOnlyList<Widget> widgets, bool active)
    {
        foreach (var widget in widgets)
            widget.Active = active;
    }

    /// <summary>
    /// The two lists are counterparts: with music on, all of MusicOn is active and all of MusicOff
    /// is not.
    /// </summary>
    private void ChangeMusicActive(bool on)
    {
        SetActive(MusicOn, on);
        SetActive(MusicOff, !on);
    }

    private void ChangeSoundActive(bool on)
    {
        SetActive(SoundOn, on);
        SetActive(SoundOff, !on);
    }

    private void Open(string subPanelId)
    {
        PlayButtonSound();
        SwitchSubPanel(subPanelId);
    }

    // A departure is made once: the page sees nothing cancel its request, and admits one at a time. Every failure gets the page's own
    // alert, also where the pipeline has shown a panel.
    private static Operation Departure(string loading, string refusalAlert, string refusalLog, string crashAlert, string crashContext) =>
        new("", crashContext)
        {
            Loading = loading,
            Alerts = AlertRule.Always,
            RefusalAlert = refusalAlert,
            RefusalLog = refusalLog,
            CrashAlert = crashAlert,
            Blocks = true,
        };

    /// <summary>
    /// The token that the runner offers is left aside. If it could cancel the request, the backend
    /// might have signed the player out while this side took the departure for undone.
    /// </summary>
    private Task SignOutUser() => Leave(SignOut, "User signed out successfully", _ => _authApi.SignOutAsync(CancellationToken.None));

    /// <summary>
    /// A null or empty reason ends in an error with no request, so the player can pick one and
    /// confirm again.
    /// </summary>
    private async Task DeleteUserProfile(string? reason)
    {
        if (string.IsNullOrEmpty(reason))
            _operations.InvokeError("Reason for deletion cannot be empty");
        else
            await Leave(Deletion, "User profile deactivated successfully", _ => _repository.DeactivateUser(reason, CancellationToken.None));
    }

    /// <summary>
    /// The way out for both departures; they differ in the operation, the log text and the request.
    /// </summary>
    private async Task Leave(Operation departure, string successLog, Func<CancellationToken, Task<ApiResponseDto<object>>> request)
    {
        // This stops a departure after one that has succeeded. The flag is still false while a
        // request runs, so holding back a second click in that time is left to the runner.
        if (_hasLeft)
            return;

        await _operations.Run(departure, request, _ =>
        {
            // It stays set: the confirmation can still be clicked in the frames until the session is cleared.
            _hasLeft = true;
            // Not awaited: the departure already stands, and the log line doesn't depend on how
            // the clearing ends.
            _googleSignIn.ClearSessionAsync().Forget();
            LoggerService.Info(successLog);
        });
    }

    private void PlayButtonSound() => _audioService.PlayOneShot(SoundIds.ButtonGeneral);
}
