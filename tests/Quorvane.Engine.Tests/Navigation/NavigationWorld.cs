/*
 * Supplies all that a NavigationService needs to run in a test: routes, scenes, window templates
 * and the bridges, which this class implements itself. The constructor builds the service first,
 * then shares it through a scope, registers the scenes and templates, and loads Town, so a test
 * starts signed in, in Town, with no route opened. The helpers make calls inside the game and let
 * time pass, while Transitions, WindowInstances and Showing record what came of them.
 */
using Quorvane.Engine.Assets;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Framework.Navigation;
using Quorvane.Testing;
using static Quorvane.Framework.Navigation.RouteFlags;

namespace Quorvane.Engine.Tests.Navigation;

/// <summary>A small app around the real navigation service: three scenes, some windows, and bridges that take notes.</summary>
internal sealed class NavigationWorld : EngineHarness, INavigationUIBridge, INavigationAuthBridge, INavigationAudioBridge
{
    /// <summary>
    /// GetLayer returns this canvas for all navigation types, so its child count is the number of
    /// window instances, hidden ones included. Its sorting order lifts it above the scene canvases.
    /// </summary>
    private readonly Canvas _layer = new() { SortingOrder = 1 };

    public NavigationWorld()
    {
        // Two routes are there to fail: Broken gets no template and Void an empty scene. Field's
        // scene is registered only as "Field_2", so it opens only with environment "2".
        var config = new NavigationConfig
        {
            DefaultRouteId = "Home",
            Routes =
            [
                Page("Login", "Gate", ClearHistory), Page("Home", "Town", ClearHistory | RequiresAuth), Page("A", "Town"), Page("B", "Town"),
                Page("Passing", "Town", IsTransient), Page("Locked", "Town", BlockBack), Page("Shop", "Town", IsAdditive),
                Page("Field", "Field", RequiresAuth), Page("Void", "Void"), Window("Mail"), Window("Help"), Window("Broken"),
            ],
        };
        Navigation = new NavigationService(config, this, this, Engine.Scenes, Engine.Assets, Engine.Clock);
        Engine.Stage.Root.Add(_layer);
        // Offers the very service that the tests drive, so pages that have it injected act on the
        // same history.
        Engine.Stage.Root.Add(new TestScope(builder =>
        {
            builder.Instance<INavigationService>(Navigation);
            builder.Instance<INavigationAudioBridge>(this);
        }));

        Engine.Scenes.Register("Gate", () => Scene("Login"));
        Engine.Scenes.Register("Town", () => Scene("Home", "A", "B", "Passing", "Locked", "Shop"));
        Engine.Scenes.Register("Field_2", () => Scene("Field"));
        Engine.Scenes.Register("Void", () => []);
        Engine.Assets.RegisterTemplate("Mail", () => WindowTemplate("Mail"));
        Engine.Assets.RegisterTemplate("Help", () => WindowTemplate("Help"));
        Do(() => Engine.Scenes.LoadNow("Town"));
    }

    public event Action<bool>? OnAuthenticationChanged;

    public NavigationService Navigation { get; }

    public bool IsAuthenticated { get; private set; } = true;

    public List<string> Transitions { get; } = [];

    public int WindowInstances => _layer.Children.Count;

    /// <summary>The pages and sub panels on screen.</summary>
    public string Showing => string.Join(' ', Engine.Ui.ShownWidgets().OfType<Panel>().Select(panel => panel.Name));

    /// <summary>
    /// Waits for each navigation to end before the next begins; overlapping ones have to be started
    /// with Do.
    /// </summary>
    public void Open(params string[] routes) => Array.ForEach(routes, route => Await(() => Navigation.NavigateTo(route)));

    public bool PressBack()
    {
        var handled = Await(Navigation.HandleHardwareBack);
        // Lets the fades of the closing panels end, so that Showing read afterwards holds only
        // what remains.
        Advance(0.3f);
        return handled;
    }

    /// <summary>
    /// The property is set while the argument is evaluated, so handlers that read it see the new
    /// value. With no subscriber the argument is not evaluated and the property stays as it was.
    /// </summary>
    public void SetSignedIn(bool signedIn) => Do(() => OnAuthenticationChanged?.Invoke(IsAuthenticated = signedIn));

    public void WaitForRoute(string route) => PlayUntil(() => Navigation.CurrentRoute == route, route);

    /// <summary>
    /// Notes "+Login" when the transition panel goes up and "-Login" when it comes down, so the
    /// list shows order and pairing.
    /// </summary>
    public void TransitionPanel(bool show, string routeId) => Transitions.Add($"{(show ? '+' : '-')}{routeId}");

    public SceneObject GetLayer(NavType navType) => _layer;

    public void UpdateTransitionProgress(float progress) => Assert.InRange(progress, 0, 1);

    public void PlayBackSound()
    {
    }

    private static RouteDefinition Page(string id, string scene, RouteFlags flags = None) => new(id, NavType.ScenePage, flags) { TargetScene = scene };

    private static RouteDefinition Window(string id) => new(id, NavType.Window, IsAdditive) { Prefab = new AssetReference(id) };

    private static SimplePagePanel NewPage(string name)
    {
        var page = new Panel { Name = name };
        // Add returns the child it added, so the sub panel lands on the "Confirm" panel and not on
        // the page. That name is the text payload the tests pass.
        page.Add(new Panel { Name = "Confirm" }).Add(new BaseSubPanel("Confirm"));
        return page.Attach(new SimplePagePanel());
    }

    private static Widget WindowTemplate(string name)
    {
        var page = NewPage(name);
        // A window is made outside the scenes, so it brings its own scope to have its page
        // injected.
        page.Owner.Add(new TestScope(builder => builder.Inject(page)));
        return page.Owner;
    }

    /// <summary>
    /// Builds one page per route, named after it, which is why Showing reads as route ids. The page
    /// owners must be added to the canvas by hand, as the container only maps routes to panels, and
    /// the scope then registers that container and injects its pages.
    /// </summary>
    private static Canvas Scene(params string[] routes)
    {
        var pages = new ScenePageContainer([.. routes.Select(route => new ScenePageContainer.RoutePanelMap(route, NewPage(route)))]);
        var scene = new Canvas { pages };
        foreach (var row in pages.PanelConfigs)
            scene.Add(row.Panel.Owner);
        scene.Add(new TestScope(builder =>
        {
            builder.Component(pages);
            pages.InjectPages(builder);
        }));
        return scene;
    }
}
