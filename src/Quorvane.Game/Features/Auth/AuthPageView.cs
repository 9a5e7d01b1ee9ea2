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
    private string? _referralCode = "";

    public required Button OauthButton { get; init; }

    public required Label ErrorText { get; init; }

    [Inject]
    public void Construct(IGoogleSignInService googleSignIn, IAudioService audioService)
    {
        (_googleSignIn, _audioService) = (googleSignIn, audioService);
        OauthButton.OnClick += OnSignInClicked;
        OauthButton.OnClick += () => audioService.PlayOneShot(SoundIds.ButtonGeneral);
    }

    public override void SetPayload(object? payload)
    {
        base.SetPayload(payload);
        LoggerService.Info($"Payload: {payload}");
        _referralCode = payload as string;
    }

    public void ShowError(string message) => (ErrorText.Text, ErrorText.Active) = (message, true);

    protected override void OnStart() => _audioService.PlayBGM(SoundIds.BGMAuth).Forget();

    private void OnSignInClicked()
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
}
