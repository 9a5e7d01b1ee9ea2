namespace Quorvane.Framework.Navigation;

/// <summary>The route table.</summary>
public sealed class NavigationConfig
{
    public string LoginRouteId { get; init; } = "Login";

    public string DefaultRouteId { get; init; } = "MainMenu";

    public List<RouteDefinition> Routes { get; init; } = [];

    /// <summary>The routes by id; of two rows with one id the later holds.</summary>
    public Dictionary<string, RouteDefinition> ToDictionary()
    {
        var map = new Dictionary<string, RouteDefinition>();
        foreach (var route in Routes)
            map[route.RouteId] = route;
        return map;
    }
}
