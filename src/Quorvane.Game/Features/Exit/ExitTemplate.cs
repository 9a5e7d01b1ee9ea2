/*
 * Builds the dialog that asks whether to quit. Its message is left empty here, because
 * ExitPageView writes it at each showing. Stay and the close button both go back, and Exit quits.
 * The handlers are methods of the view, so they are wired after it has been attached.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.Exit;

public static class ExitTemplate
{
    public static Widget Build()
    {
        var stay = Ui.SecondaryButton("Stay");
        var exit = Ui.DangerButton("Exit", Glyph.Power);
        var message = Ui.Body().Centered();
        var dialog = Ui.Dialog(
            Glyph.DoorOpen,
            "Exit Quorvane?",
            Palette.Sick,
            Ui.Picture(Spots.Goodbye),
            message,
            Ui.Actions(stay, exit));

        var page = dialog.Attach(new ExitPageView { Message = message });
        exit.OnClick += page.OnExitApplication;
        stay.OnClick += page.Back;
        dialog.Close.OnClick += page.Back;
        return dialog.With(new PageScope(page));
    }
}
