using Quorvane.Api.Config;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Services.SignIn;

namespace Quorvane.Game.Features.Auth;

/// <summary>The sign-in page. A text payload is the referral code that the sign-in carries to the backend.</summary>
public sealed class AuthPageView : BasePagePanel
{
    private readonly Debounce _debounce = new();
    private IGoogleSignInService? _googleSignIn;
    private IAudioService _audioService = null!;
    private IApiConfig _config = null!;
    private string? _referralCode = "";

    public required Label ErrorText { get; init; }

    [Inject]
    public void Construct(IGoogleSignInService googleSignIn, IAudioService audioService, IApiConfig config)
    {
        (_googleSignIn, _audioService, _config) = (googleSignIn, audioService, config);
    }

    public override void SetPayload(object? payload)
    {
        base.SetPayload(payload);
        LoggerService.Info($"Payload: {payload}");
        _referralCode = payload as string;
    }

    public void ShowError(string message) => (ErrorText.Text, ErrorText.Active) = (message, true);

    protected override void OnStart()
    {
        _audioService.PlayBGM(SoundIds.BGMAuth).Forget();

        // Without it every sign-in would end as a lost connection, which the player could not mend.
        if (_config.MissingSettings.Count > 0)
            ShowError(MissingSettingsMessage(_config.MissingSettings));
    }

    /// <summary>What the page says when the game is not set up to reach its backend.</summary>
    public static string MissingSettingsMessage(IReadOnlyList<string> missing) =>
        $"This copy of the game cannot connect: its environment file does not set {string.Join(" and ", missing)}.";

    public void OnSignInClicked()
    {
        if (_googleSignIn is null)
        {
            LoggerService.Warning("GoogleSignIn not available");
        }
        else if (_debounce.Accepts(Clock.Time, "Login", ShowError))
        {
            ErrorText.Active = false;
            _googleSignIn.OnSignInGoogleClicked(_referralCode);
        }
    }

    public void PlayButtonSound() => _audioService.PlayOneShot(SoundIds.ButtonGeneral);
}
