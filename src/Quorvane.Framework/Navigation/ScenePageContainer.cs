using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;

namespace Quorvane.Framework.Navigation;

/// <summary>Maps route ids to a scene's pages, all of which start hidden, and hands itself to the navigation.</summary>
public sealed class ScenePageContainer(params ScenePageContainer.RoutePanelMap[] panels) : Component, IPageContainer
{
    private readonly Dictionary<string, IViewPanel> _map = [];

    public IReadOnlyList<RoutePanelMap> PanelConfigs => panels;

    [Inject]
    public void Construct(INavigationService navService) => navService.RegisterView(this);

    /// <summary>Has the scope inject every page, in list order.</summary>
    public void InjectPages(ScopeBuilder builder)
    {
        foreach (var row in PanelConfigs)
            builder.Inject(row.Panel);
    }

    public void HideAllPanels()
    {
        foreach (var page in _map.Values)
            page.SetVisibilityImmediate(false);
    }

    public IViewPanel? GetPanel(string routeId) => _map.GetValueOrDefault(routeId);

    protected override void OnCreated()
    {
        foreach (var (routeId, page) in panels)
        {
            _map[routeId] = page;
            page.SetVisibilityImmediate(false);
        }
    }

    public readonly record struct RoutePanelMap(string RouteId, BasePagePanel Panel);
}
