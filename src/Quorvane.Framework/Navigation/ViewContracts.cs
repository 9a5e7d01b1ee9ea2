using Quorvane.Engine.Scenes;

namespace Quorvane.Framework.Navigation;

/// <summary>Anything that the navigation shows.</summary>
public interface IViewPanel
{
    SceneObject GameObject { get; }

    Task Show(CancellationToken token = default);

    Task Hide(CancellationToken token = default);

    void SetVisibilityImmediate(bool isVisible);

    /// <summary>Active and nearly opaque.</summary>
    bool IsActive { get; }
}

/// <summary>The view of a route.</summary>
public interface IPagePanel : IViewPanel
{
    /// <summary>Comes before <see cref="IViewPanel.Show"/>. A string also names the sub panel to open.</summary>
    void SetPayload(object? payload);

    void SwitchSubPanel(string subPanelId, bool addToHistory = true);

    /// <summary>The page's own back button: closes the top sub panel, or leaves the route.</summary>
    void Back();

    /// <summary>Closes the top sub panel; false when there is none.</summary>
    bool TryBackSubPanel();
}

/// <summary>A panel inside a page.</summary>
public interface ISubPanel : IViewPanel
{
    string SubPanelId { get; }

    void Initialize(IPagePanel parent);
}

/// <summary>A scene's pages, by route.</summary>
public interface IPageContainer
{
    void HideAllPanels();

    IViewPanel? GetPanel(string routeId);
}
