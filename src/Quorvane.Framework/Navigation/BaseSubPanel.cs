namespace Quorvane.Framework.Navigation;

/// <summary>A panel that its page shows by id.</summary>
public class BaseSubPanel(string subPanelId) : FadingPanel(0.1f), ISubPanel
{
    public string SubPanelId => subPanelId;

    protected IPagePanel? Parent { get; private set; }

    public void Initialize(IPagePanel parent) => Parent = parent;
}
