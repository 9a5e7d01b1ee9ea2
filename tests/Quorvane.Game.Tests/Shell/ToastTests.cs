/*
 * Checks that a notice overlaps no control the player can reach, for three buttons that raise one
 * and at two window sizes. The key's button is reached through the withdrawal window and its
 * authenticator setup, the other two through Invite.
 */
using Quorvane.Art.Widgets;
using Quorvane.Game.Tests.Wallet;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Shell;

public sealed class ToastTests
{
    public static TheoryData<string, int, int> Notices => new()
    {
        { "Share link", 1280, 720 },
        { "Share link", 960, 540 },
        { "Copy", 1280, 720 },
        { "Copy", 960, 540 },
        { "Copy the key", 1280, 720 },
        { "Copy the key", 960, 540 },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void A_notice_covers_no_control(string button, int width, int height)
    {
        using var game = GameHarness.AtMainMenu();
        game.Resize(width, height);
        if (button == "Copy the key")
        {
            game.OpenWithdraw();
            game.Click("Set up authenticator");
            game.WaitForControl(button);
        }
        else
        {
            game.Click("Invite");
        }

        game.Advance(0.5f);
        game.Click(button);
        game.PlayUntil(() => game.Engine.Ui.ShownWidgets().OfType<Toast>().Any(toast => toast.Opacity >= 1), "the notice");
        game.Step(2);

        // Measured only at full opacity and two frames later. Single also fails the test if a
        // second notice is showing.
        var notice = game.Engine.Ui.ShownWidgets().OfType<Toast>().Single().ScreenRect;
        var covered = game.Engine.Ui.ReachableControls().Where(control => control.ScreenRect.IntersectsWith(notice));
        // Compares names and not widgets, so that a failure lists which controls are covered; one
        // without a name gives its type.
        Assert.Empty(covered.Select(control => control.Name ?? control.GetType().Name));
    }
}
