using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using Quorvane.Framework.Navigation;

namespace Quorvane.Game.Shell.Common;

public static class SubPanels
{
    /// <summary>Makes the dialog a sub panel of the page, which its close button and the given ones leave.</summary>
    public static void AddSubPanel(this BasePagePanel page, string id, Dialog dialog, params IEnumerable<Button> leaveButtons) =>
        page.AddSubPanel(new BaseSubPanel(id), dialog, leaveButtons);

    /// <summary>The same, for a sub panel with logic of its own.</summary>
    public static void AddSubPanel(this BasePagePanel page, BaseSubPanel panel, Dialog dialog, params IEnumerable<Button> leaveButtons)
    {
        page.Owner.Add(dialog.With(panel));
        foreach (var button in leaveButtons.Append(dialog.Close))
            button.OnClick += page.Back;
    }
}
