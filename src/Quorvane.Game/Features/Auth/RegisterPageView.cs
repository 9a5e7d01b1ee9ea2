using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;

namespace Quorvane.Game.Features.Auth;

/// <summary>The page around the e-mail form. A text payload is a referral code for the form.</summary>
public sealed class RegisterPageView : BasePagePanel
{
    public required AuthView AuthView { get; init; }

    public override void SetPayload(object? payload)
    {
        base.SetPayload(payload);
        LoggerService.Info($"Payload: {payload}");
        AuthView.ReferralCode = payload as string;
    }
}
