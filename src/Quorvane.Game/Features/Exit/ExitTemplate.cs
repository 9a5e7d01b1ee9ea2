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
        var dialog = Ui.Dialog(
            Glyph.DoorOpen,
            "Exit Quorvane?",
            Palette.Sick,
            Ui.Picture(Spots.Goodbye),
            Ui.Body("Your animals keep working while you're away.").Centered(),
            Ui.Actions(stay, exit));

        var page = dialog.Attach(new ExitPageView { ExitBtn = exit });
        stay.OnClick += page.Back;
        dialog.Close.OnClick += page.Back;
        return dialog.With(new PageScope(page));
    }
}
