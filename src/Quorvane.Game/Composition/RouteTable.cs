using Quorvane.Engine.Assets;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using static Quorvane.Framework.Navigation.RouteFlags;

namespace Quorvane.Game.Composition;

/// <summary>
/// Each scene has one root route, named as the scene is. Every other route opens over it and is closed by one press of the back key.
/// </summary>
public static class RouteTable
{
    public static NavigationConfig Create() => new()
    {
        LoginRouteId = AppRoutes.Auth,
        DefaultRouteId = AppRoutes.MainMenu,
        Routes =
        [
            Root(AppRoutes.Auth, None),
            Root(AppRoutes.MainMenu, RequiresAuth),
            Page(AppRoutes.UnlockRegion, AppRoutes.MainMenu),
            Page(AppRoutes.EnterRegion, AppRoutes.MainMenu),
            Root(AppRoutes.InGame, RequiresAuth),
            Page(AppRoutes.BuyAnimal, AppRoutes.InGame),
            Page(AppRoutes.FeedAnimal, AppRoutes.InGame),
            Page(AppRoutes.HealAnimal, AppRoutes.InGame),
            Page(AppRoutes.Leave, AppRoutes.InGame),
            Window(AppRoutes.Profile),
            Window(AppRoutes.Settings),
            Window(AppRoutes.Inbox),
            Window(AppRoutes.Deposit),
            Window(AppRoutes.Withdraw),
            Window(AppRoutes.Referral),
            new(AppRoutes.Exit, NavType.Popup, IsAdditive) { Prefab = new AssetReference(TemplateKey(AppRoutes.Exit)) },
        ],
    };

    /// <summary>The catalogue key of a window's or pop-up's template.</summary>
    public static string TemplateKey(string route) => $"UI_{route}";

    private static RouteDefinition Root(string id, RouteFlags flags) => new(id, NavType.ScenePage, flags | ClearHistory) { TargetScene = id };

    private static RouteDefinition Page(string id, string scene) => new(id, NavType.ScenePage, RequiresAuth | IsAdditive) { TargetScene = scene };

    private static RouteDefinition Window(string id) => new(id, NavType.Window, RequiresAuth | IsAdditive) { Prefab = new AssetReference(TemplateKey(id)) };
}
