/*
 * Seven fixed slots are relabelled as the player moves, so no button is built per page. Build
 * makes the bar, and Setup then gives it the page count and the current page. Clicks on numbers
 * and arrows meet in SelectPageButton, which raises OnPageSelected for the list and then has
 * SelectPageView redraw the slots. Setup calls SelectPageView directly, so a list can report a
 * loaded page without raising the event again.
 */
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Shell.Common;

/// <summary>The page bar under a list: the first page, the last, and a window of numbers around the current one.</summary>
public sealed class Pagination : Component<Widget>
{
    private const int Slots = 7;
    /// <summary>
    /// The middle slot, counted from 1: with 7 slots it is 4, which leaves three on either side.
    /// </summary>
    private const int Half = (Slots + 1) / 2;
    private const float ButtonSize = 40;

    private readonly PageButton[] _pageButtons = new PageButton[Slots];
    private readonly Widget _pageButtonPanel = Ui.Row(Metrics.Tiny).Justified(Align.Center).Hidden();
    private readonly Button[] _backwards;
    private readonly Button[] _forwards;
    private int _totalPage = 1;

    private Pagination()
    {
        // The bar shows its buttons in the order they are added, so the backward arrows come
        // before the numbers and the forward ones after.
        _backwards = [Arrow("First page", Glyph.PageFirst, FirstPage), Arrow("Previous page", Glyph.ChevronLeft, PrevPage)];
        for (var i = 0; i < Slots; i++)
        {
            var button = Ui.SecondaryButton("1").Compact().Sized(ButtonSize, ButtonSize).Padded(new Insets(Metrics.Tiny, 0, Metrics.Tiny, ChunkyButton.Lip));
            var slot = _pageButtons[i] = _pageButtonPanel.Add(button).Attach(new PageButton(this));
            button.Clicked(slot.ButtonPage);
        }

        _forwards = [Arrow("Next page", Glyph.ChevronRight, NextPage), Arrow("Last page", Glyph.PageLast, LastPage)];
    }

    /// <summary>The player chose a page, which the list should now load.</summary>
    public event Action<int>? OnPageSelected;

    public int LimitPerPage { get; private init; }

    public int PageNow { get; private set; } = 1;

    /// <summary>Builds a bar, about 480 units wide at its fullest. Its widget is <see cref="Component{TOwner}.Owner"/>.</summary>
    public static Pagination Build(int limitPerPage = 10)
    {
        var pagination = new Pagination { LimitPerPage = limitPerPage };
        return Ui.Overlay(pagination._pageButtonPanel).Attach(pagination);
    }

    public void Setup(int totalPage, int pageNow)
    {
        (_totalPage, PageNow) = (totalPage, pageNow);
        _pageButtonPanel.Active = totalPage > 1;
        // With no pages the slots keep their old labels, hidden along with the row.
        if (totalPage > 0)
            SelectPageView(pageNow);
    }

    public void SelectPageButton(int index)
    {
        OnPageSelected?.Invoke(index);
        SelectPageView(index);
    }

    /// <summary>Moves the selection and the window of numbers, without loading anything.</summary>
    public void SelectPageView(int index)
    {
        var isWindowed = _totalPage > Slots;
        // Must run before PageNow is overwritten, since it compares the old page with the new.
        if (isWindowed)
            LogWindowStep(index, PageNow, _totalPage - Half);
        PageNow = index;

        // With 20 pages and page 10, first is 7 and the slots read 1, ..., 9, 10, 11, ..., 20. The
        // clamp, here 4 to 17, keeps the window inside the list. Windowing starts at 8 pages,
        // where the bounds are 4 and 5, so the lower never passes the upper.
        var first = isWindowed ? Math.Clamp(index, Half, _totalPage - Half + 1) - Half + 1 : 1;
        for (var slot = 0; slot < Slots; slot++)
        {
            var page = slot == 0 ? 1 : slot == Slots - 1 && isWindowed ? _totalPage : first + slot;
            // Dots appear only where pages are skipped: on page 4 of 20 slot 1 holds page 2 and
            // shows it, on page 5 it would hold 3 and becomes dots.
            var isEllipsis = isWindowed && (slot == 1 ? page > 2 : slot == Slots - 2 && page < _totalPage - 1);
            _pageButtons[slot].Init(page, isEllipsis);
            _pageButtons[slot].SetActive(page <= _totalPage);
            _pageButtons[slot].SelectButtonPage(page == index);
        }

        Array.ForEach(_backwards, button => button.Enabled = index > 1);
        Array.ForEach(_forwards, button => button.Enabled = index < _totalPage);
    }

    public void FirstPage() => SelectPageButton(1);

    public void PrevPage()
    {
        if (PageNow > 1)
            SelectPageButton(PageNow - 1);
    }

    public void NextPage()
    {
        if (PageNow < _totalPage)
            SelectPageButton(PageNow + 1);
    }

    public void LastPage() => SelectPageButton(_totalPage);

    private static void LogWindowStep(int page, int previous, int lastCentred)
    {
        // This chain and the next are independent, so a jump from page 4 to 17 of 20 logs twice.
        if (page > Half && previous <= Half)
            EngineLog.Info("Menyalakan first ellipse");
        else if (page <= lastCentred && previous > lastCentred)
            EngineLog.Info("Menyalakan last ellipse");

        if (page > lastCentred)
            EngineLog.Info(previous <= lastCentred ? "Mematikan last ellipse" : "Log 5");
        else if (page > Half)
            EngineLog.Info("Update select index");
        else if (previous > Half)
            EngineLog.Info("Mematikan first ellipse");
    }

    private ChunkyButton Arrow(string name, Glyph icon, Action step) =>
        _pageButtonPanel.Add(Ui.IconButton(name, icon, Palette.Well, ButtonSize).Clicked(step));
}
