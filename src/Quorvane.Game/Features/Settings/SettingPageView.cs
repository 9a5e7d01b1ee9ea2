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

namespace Quorvane.Game.Features.Settings;

/// <summary>Music, sounds and graphics, and the two ways out of the account.</summary>
public sealed class SettingPageView : BasePagePanel
{
    public const string GraphicsPanel = "Graphics_Control";
    public const string LogoutPanel = "Confirm_Logout";
    public const string DeletePanel = "Confirm_DeleteAcc";

    private static readonly Departure SignOut = new(
        Loading: "Sign out account...",
        SuccessLog: "User signed out successfully",
        RefusalAlert: "Failed to sign out user",
        RefusalLog: "Sign out operation failed",
        CrashAlert: "Network error occurred while signing out",
        CrashContext: "Sign Out Crash");

    private static readonly Departure Deletion = new(
        Loading: "Deleting account...",
        SuccessLog: "User profile deactivated successfully",
        RefusalAlert: "Failed to delete user profile",
        RefusalLog: "Delete operation failed",
        CrashAlert: "Network error occurred while deleting profile",
        CrashContext: "Delete User Crash");

    private IAuthApiService _authApi = null!;
    private IUserRepository _repository = null!;
    private IGlobalUIService _globalUI = null!;
    private IAudioService _audioService = null!;
    private IGoogleSignInService _googleSignIn = null!;
    private AppInfo _app = null!;
    private bool _isLeaving;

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
        (_authApi, _repository, _globalUI) = (authApi, repository, globalUI);
        (_audioService, _googleSignIn, _app) = (audioService, googleSignIn, app);
    }

    public void Btn_ChangeMusic(bool on)
    {
        PlayButtonSound();
        _audioService.SetMute(AudioType.BGM, !on);
        ChangeMusicActive(on);
    }

    public void Btn_ChangeSound(bool on)
    {
        PlayButtonSound();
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
        DeleteUserProfile(ReasonDeleteAcc.SelectedText).Forget();
    }

    protected override void OnStart()
    {
        ChangeMusicActive(!_audioService.IsBgmMuted);
        ChangeSoundActive(!_audioService.IsSfxMuted);
        AppVersion.Text = _app.Version;
    }

    private static void SetActive(IReadOnlyList<Widget> widgets, bool active)
    {
        foreach (var widget in widgets)
            widget.Active = active;
    }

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

    // Neither request is ever cancelled: once the backend has acted, the session has to end here too.
    private Task SignOutUser() => Leave(SignOut, () => _authApi.SignOutAsync(CancellationToken.None));

    private async Task DeleteUserProfile(string? reason)
    {
        if (string.IsNullOrEmpty(reason))
            InvokeError("Reason for deletion cannot be empty");
        else
            await Leave(Deletion, () => _repository.DeactivateUser(reason, CancellationToken.None));
    }

    private async Task Leave(Departure texts, Func<Task<ApiResponseDto<object>>> request)
    {
        if (_isLeaving)
            return;

        _isLeaving = true;
        _globalUI.ShowLoading(texts.Loading);
        try
        {
            if ((await request()).IsSuccess)
            {
                // The guard stays up: the confirmation can still be clicked in the frames until the session is cleared.
                _googleSignIn.ClearSessionAsync().Forget();
                LoggerService.Info(texts.SuccessLog);
                return;
            }

            InvokeError(texts.RefusalAlert);
            LoggerService.Error(texts.RefusalLog);
        }
        catch (Exception exception)
        {
            InvokeError(texts.CrashAlert);
            LoggerService.Exception(exception, texts.CrashContext);
        }
        finally
        {
            _globalUI.HideLoading();
        }

        _isLeaving = false;
    }

    private void PlayButtonSound() => _audioService.PlayOneShot(SoundIds.ButtonGeneral);

    private void InvokeError(string errorMessage) => _globalUI.ShowAlert("Failed", errorMessage);

    private sealed record Departure(
        string Loading, string SuccessLog, string RefusalAlert, string RefusalLog, string CrashAlert, string CrashContext);
}
