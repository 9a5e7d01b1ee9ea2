/*
 * Gives the engine a build function for each scene and object template, under the name that a
 * later load asks for. The sign-in and menu scenes have one name each, while the in-game scene is
 * registered once per environment. The window templates are keyed by their route.
 */
using Quorvane.Engine;
using Quorvane.Game.Domain;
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

/// <summary>Every scene and object template, under the name by which it is loaded.</summary>
public static class GameContent
{
    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register(AppRoutes.Auth, AuthScene.Build);
        engine.Scenes.Register(AppRoutes.MainMenu, MainMenuScene.Build);
        // The name is the route, an underscore and the environment, which matches the suffix that
        // NavigateToInEnv adds: for "Lab" it ends in "_Lab". The loop variable is new in each
        // round, so each function builds its own environment.
        foreach (var env in InGameScene.Envs)
            engine.Scenes.Register($"{AppRoutes.InGame}_{env}", () => InGameScene.Build(env, engine.Assets));

        var assets = engine.Assets;
        assets.RegisterTemplate(BannerTemplate.Key, BannerTemplate.Build);
        assets.RegisterTemplate(RouteTable.TemplateKey(AppRoutes.Exit), ExitTemplate.Build);
        assets.RegisterTemplate(RouteTable.TemplateKey(AppRoutes.Profile), ProfileTemplate.Build);
        assets.RegisterTemplate(RouteTable.TemplateKey(AppRoutes.Settings), SettingsTemplate.Build);
        assets.RegisterTemplate(RouteTable.TemplateKey(AppRoutes.Inbox), InboxTemplate.Build);
        assets.RegisterTemplate(RouteTable.TemplateKey(AppRoutes.Deposit), DepositTemplate.Build);
        assets.RegisterTemplate(RouteTable.TemplateKey(AppRoutes.Withdraw), WithdrawTemplate.Build);
        assets.RegisterTemplate(RouteTable.TemplateKey(AppRoutes.Referral), ReferralTemplate.Build);
        // Keyed by its own reference, as it belongs to no route. The lambda makes PlayerSetup.Join
        // part of the build.
        assets.RegisterTemplate(GameplayTemplate.Reference.Key, () => PlayerSetup.Join(GameplayTemplate.Build()));
    }
}
