/*
 * Checks the page bar alone, on a bare engine without game or server. Setup places it on a start
 * page, one control is clicked, and the bar must report the chosen page and redraw its window and
 * highlight around it.
 */
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Common;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Shell;

public sealed class PaginationTests
{
    [Theory]
    [InlineData(3, 1, "2", 2, "1 (2) 3")]
    [InlineData(20, 1, "4", 4, "1 2 3 (4) 5 ... 20")]
    [InlineData(20, 4, "Next page", 5, "1 ... 4 (5) 6 ... 20")]
    [InlineData(20, 12, "Previous page", 11, "1 ... 10 (11) 12 ... 20")]
    [InlineData(20, 16, "17", 17, "1 ... 16 (17) 18 19 20")]
    [InlineData(20, 1, "Last page", 20, "1 ... 16 17 18 19 (20)")]
    [InlineData(8, 8, "First page", 1, "(1) 2 3 4 5 ... 8")]
    public void Every_control_loads_its_page_and_the_highlight_follows(int total, int start, string control, int loads, string shown)
    {
        using var app = new EngineHarness();
        var bar = Pagination.Build();
        var loaded = new List<int>();
        // Subscribed before Setup, so the single entry expected at the end also proves that Setup
        // raises no event of its own.
        bar.OnPageSelected += loaded.Add;
        app.Do(() => app.Engine.Stage.Root.Add(new Canvas { bar.Owner }));
        app.Do(() => bar.Setup(total, start));

        app.Click(control);

        // Only active buttons are read, ellipses included. The selected one is known by its face
        // color alone and is put in brackets.
        var buttons = bar.Owner.GetComponentsInChildren<PageButton>().Select(slot => slot.Owner).Where(button => button.Active);
        Assert.Equal(shown, string.Join(' ', buttons.Select(button => button.FaceColor == Palette.Shop ? $"({button.Label.Text})" : button.Label.Text)));
        Assert.Equal([loads], loaded);
    }
}
