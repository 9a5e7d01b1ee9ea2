namespace Quorvane.Framework.Navigation;

/// <summary>A page with no logic of its own.</summary>
public sealed class SimplePagePanel : BasePagePanel;
