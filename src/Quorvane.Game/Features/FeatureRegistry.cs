using Quorvane.Engine;
using Quorvane.Engine.Assets;
using Quorvane.Engine.Scenes;
using Quorvane.Framework.Navigation;
using static Quorvane.Framework.Navigation.RouteFlags;

namespace Quorvane.Game.Features;

/// <summary>
/// What the features declare: the rows of the route table, each with the scene or template it opens, and the templates that no
/// route opens. A route and its content are declared in one call, so neither can be added without the other.
/// </summary>
public sealed class FeatureRegistry
{
    private readonly List<RouteDefinition> _routes = [];
    private readonly List<Action<GameEngine>> _content = [];

    /// <summary>The rows of the route table, in the order declared.</summary>
    public IReadOnlyList<RouteDefinition> Routes => _routes;

    /// <summary>The catalogue key of a window's or pop-up's template.</summary>
    public static string TemplateKey(string route) => $"UI_{route}";

    /// <summary>A root route, and its scene, which is loaded under the route's own id.</summary>
    public void Scene(string route, RouteFlags flags, Func<SceneObject> build)
    {
        _routes.Add(Root(route, flags));
        _content.Add(engine => engine.Scenes.Register(route, build));
    }

    /// <summary>A root route opened in a place: one scene for each of the places' environments, loaded under the route's id, "_" and the environment.</summary>
    public void PlaceScenes(string route, RouteFlags flags, IEnumerable<string> envs, Func<string, AssetCatalogue, SceneObject> build)
    {
        _routes.Add(Root(route, flags));
        _content.Add(engine =>
        {
            foreach (var env in envs)
                engine.Scenes.Register($"{route}_{env}", () => build(env, engine.Assets));
        });
    }

    /// <summary>A page of a scene, which opens over the scene's root route; the scene's page container holds its view.</summary>
    public void Page(string route, string scene) => _routes.Add(new(route, NavType.ScenePage, RequiresAuth | IsAdditive) { TargetScene = scene });

    /// <summary>A window for a signed-in player, made from its template.</summary>
    public void Window(string route, Func<SceneObject> build) => Made(new(route, NavType.Window, RequiresAuth | IsAdditive), build);

    /// <summary>A pop-up, made from its template, which opens signed in or not.</summary>
    public void Popup(string route, Func<SceneObject> build) => Made(new(route, NavType.Popup, IsAdditive), build);

    /// <summary>An object template that the feature loads by its key.</summary>
    public void Template(string key, Func<SceneObject> build) => _content.Add(engine => engine.Assets.RegisterTemplate(key, build));

    /// <summary>Puts every declared scene and template into the engine's catalogues.</summary>
    public void Register(GameEngine engine)
    {
        foreach (var add in _content)
            add(engine);
    }

    // Each scene has one root route, named as the scene is; opening it empties the history.
    private static RouteDefinition Root(string id, RouteFlags flags) => new(id, NavType.ScenePage, flags | ClearHistory) { TargetScene = id };

    private void Made(RouteDefinition route, Func<SceneObject> build)
    {
        var key = TemplateKey(route.RouteId);
        _routes.Add(route with { Prefab = new AssetReference(key) });
        Template(key, build);
    }
}
