using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Features;

namespace Quorvane.Game.Composition;

/// <summary>
/// Each scene has one root route, named as the scene is. Every other route opens over it and is closed by one press of the back key.
/// The rows are the features' own (<see cref="GameFeatures"/>).
/// </summary>
public static class RouteTable
{
    public static NavigationConfig Create() => Create(GameFeatures.Declare());

    public static NavigationConfig Create(FeatureRegistry features) => new()
    {
        LoginRouteId = AppRoutes.Auth,
        DefaultRouteId = AppRoutes.MainMenu,
        Routes = [.. features.Routes],
    };
}
