using Quorvane.Engine.Assets;

namespace Quorvane.Framework.Navigation;

public sealed record RouteDefinition(string RouteId, NavType Type, RouteFlags Flags)
{
    /// <summary>For a scene page: the scene's name, before the suffix that the navigation adds.</summary>
    public string TargetScene { get; init; } = "";

    /// <summary>For a window or pop-up: its template.</summary>
    public AssetReference Prefab { get; init; }

    /// <summary>Whether the route has any of these flags.</summary>
    public bool HasFlag(RouteFlags flag) => (Flags & flag) != 0;
}
