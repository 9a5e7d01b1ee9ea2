/*
 * Init dresses the slot anew for each window of pages, and a click reads whatever Index then
 * holds, so one fixed set of buttons can serve a list of any length.
 */
using System.Globalization;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Shell.Common;

/// <summary>One slot of the page bar: a page's number, or an ellipsis.</summary>
public sealed class PageButton(Pagination pagination) : Component<ChunkyButton>
{
    public int Index { get; private set; }

    public void Init(int index, bool isEllipsis)
    {
        if (!isEllipsis)
            Index = index;
        Owner.Label.Text = isEllipsis ? "..." : index.ToString(CultureInfo.InvariantCulture);
        Owner.Enabled = !isEllipsis;
        // This switches the slot on in either case, so Pagination hides a surplus slot only after
        // calling Init.
        SetActive(true);
    }

    public void SetActive(bool active) => Owner.Active = active;

    public void SelectButtonPage(bool select) => Owner.FaceColor = select ? Palette.Shop : Palette.Well;

    public void ButtonPage() => pagination.SelectPageButton(Index);
}
