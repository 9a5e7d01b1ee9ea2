/*
 * Checks which dialogs stay visible when several are open on two canvases, by comparing the titles
 * on screen after each change. Shows lets half a second of game time pass, then expects the given
 * titles in that order and no other label.
 */
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.UI;

public sealed class DialogTests : UiTest
{
    [Fact]
    public void Of_stacked_dialogs_only_the_front_one_and_the_windows_show_whichever_opened_first()
    {
        // This canvas sorts above the shared one, so the alert stays in front of dialogs opened
        // after it.
        var alert = Game.Engine.Stage.Root.Add(new Canvas { SortingOrder = 1 }).Add(Small("Alert"));
        var window = Show(Ui.Window(Glyph.Cog, "Window", Palette.Go));
        var page = Show(Small("Page"));
        var subPanel = page.Add(Small("Sub panel"));
        Shows(window, alert);

        alert.Dismiss();
        Shows(window, subPanel);

        subPanel.Dismiss();
        Shows(window, page);

        window.BringToFront();
        Shows(window);
    }

    private static Dialog Small(string title) => Ui.Dialog(Glyph.Cog, title, Palette.Go);

    private void Shows(params Dialog[] dialogs)
    {
        Game.Advance(0.5f);
        Assert.Equal(dialogs.Select(dialog => dialog.Title.Text), Game.Engine.Ui.ShownWidgets().OfType<Label>().Select(label => label.Text));
    }
}
