using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.UI;

/// <summary>
/// Takes the back key while its widget is the front-most thing on screen. For what covers the screen without being a route,
/// such as an alert. With no action it swallows the key.
/// </summary>
public sealed class BackKeyHandler(Action? onBack = null) : Component<Widget>
{
    public void Handle() => onBack?.Invoke();
}
