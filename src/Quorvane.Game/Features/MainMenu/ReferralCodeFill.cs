/*
 * Shows the configured referral code in a label when the component starts, and copies it into the
 * input field on request without sending it.
 */
using Quorvane.Api.Config;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.MainMenu;

/// <summary>Offers a referral code to the player who has none.</summary>
public sealed class ReferralCodeFill : Component
{
    private IApiConfig _config = null!;

    public required TextField InputReferralCode { get; init; }

    public required Label TextReferralCode { get; init; }

    [Inject]
    public void Construct(IApiConfig config) => _config = config;

    public void AutoFill() => InputReferralCode.Text = TextReferralCode.Text;

    /// <summary>
    /// Needs the config from Construct, so injection has to come first.
    /// </summary>
    protected override void OnStart() => TextReferralCode.Text = _config.SUGGESTED_REFERRAL_CODE;
}
