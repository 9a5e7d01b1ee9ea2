using Quorvane.Engine.UI;

namespace Quorvane.Testing;

/// <summary>Finds widgets as a player would: by what they show.</summary>
public static class UiQueries
{
    /// <summary>Every active widget that is not faded out, back to front.</summary>
    public static IEnumerable<Widget> ShownWidgets(this UiSystem ui) => ui.Canvases.SelectMany(Shown);

    /// <summary>The first control with this caption, name or placeholder that the player could use now.</summary>
    public static Control? Reachable(this UiSystem ui, string caption) => ui.ShownWidgets()
        .Where(widget => widget is Label label ? label.Text == caption : widget.Name == caption || (widget as TextField)?.Placeholder == caption)
        .Select(widget => widget is Label ? Around(widget) : widget as Control)
        .FirstOrDefault(control => control is not (null or ScrollView) && ui.CanReach(control));

    private static IEnumerable<Widget> Shown(Widget widget) => widget is { ActiveInHierarchy: true, Opacity: > 0 }
        ? widget.Children.OfType<Widget>().Where(child => child is not Canvas).SelectMany(Shown).Prepend(widget)
        : [];

    private static Control? Around(Widget? widget) => widget is null or Control ? widget as Control : Around(widget.Parent as Widget);
}
