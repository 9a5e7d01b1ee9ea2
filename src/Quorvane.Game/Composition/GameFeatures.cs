using Quorvane.Game.Features;
using Quorvane.Game.Features.Auth;
using Quorvane.Game.Features.Banner;
using Quorvane.Game.Features.Deposit;
using Quorvane.Game.Features.Exit;
using Quorvane.Game.Features.Inbox;
using Quorvane.Game.Features.InGame;
using Quorvane.Game.Features.MainMenu;
using Quorvane.Game.Features.Profile;
using Quorvane.Game.Features.Referral;
using Quorvane.Game.Features.Settings;
using Quorvane.Game.Features.Withdraw;

namespace Quorvane.Game.Composition;

/// <summary>Every feature of the game, in the order of their rows in the route table.</summary>
public static class GameFeatures
{
    private static IFeature[] All =>
    [
        new AuthFeature(),
        new MainMenuFeature(),
        new BannerFeature(),
        new InGameFeature(),
        new ProfileFeature(),
        new SettingsFeature(),
        new InboxFeature(),
        new DepositFeature(),
        new WithdrawFeature(),
        new ReferralFeature(),
        new ExitFeature(),
    ];

    /// <summary>What every feature declares: the route table's rows and the scenes and templates behind them.</summary>
    public static FeatureRegistry Declare()
    {
        var features = new FeatureRegistry();
        foreach (var feature in All)
            feature.Declare(features);
        return features;
    }
}
