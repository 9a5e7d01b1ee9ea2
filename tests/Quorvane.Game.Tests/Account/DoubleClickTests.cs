/*
 * Plays pairs of clicks on one screen spot where the first click opens or closes a window, and
 * checks that the second does not act on the control that then lies there. Both tests take the
 * centre of a control in screen coordinates and bring another control under that spot, one by
 * shifting a UI offset, the other by moving a tube in the world. Each ends with a separate click
 * that does get through, so the earlier silence cannot come from a control that was dead.
 */
using System.Numerics;
using Quorvane.Engine.Input;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.UI;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.LabTube;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Account;

public sealed class DoubleClickTests
{
    [Fact]
    public void ASlowDoubleClickDoesNotPassTheConfirmationThatItOpens()
    {
        using var game = GameHarness.AtMainMenu();
        game.Click("Settings");
        var signOut = game.WaitForControl("Sign out");
        game.Advance(0.5f);
        var spot = signOut.LocalToScreen(signOut.Size / 2);
        game.ClickAt(spot);
        game.Advance(0.4f);

        // Wherever the layout has put it, the confirmation is now right beneath the pointer.
        var confirm = game.WaitForControl("Yes, sign out");
        // The gap is measured in screen pixels but Offset counts canvas units, hence the division.
        confirm.Offset += (spot - confirm.LocalToScreen(confirm.Size / 2)) / confirm.Canvas!.PixelsPerUnit;
        var presses = 0;
        confirm.OnClick += () => presses++;
        // This click follows the opening one by about 0.4 seconds and must not count; 0.3 seconds
        // later, the same spot must answer.
        game.ClickAt(spot);
        Assert.Equal(0, presses);

        game.Advance(0.3f);
        game.ClickAt(spot);
        Assert.Equal(1, presses);
    }

    [Theory]
    [InlineData("Settings", 2, false)]
    [InlineData("Settings", 2, true)]
    [InlineData("Leave place", 3, false)]
    [InlineData("Invite", 4, false)]
    [InlineData("Heal 4", 2, false)]
    public void A_quick_second_click_on_a_closing_dialogs_cross_leaves_the_tube_button_beneath_alone(string opener, int tube, bool inOneFrame)
    {
        using var game = GameHarness.InPlace();
        game.Click(opener);
        game.Advance(0.5f);
        var close = game.WaitForControl("Close");
        var spot = close.LocalToScreen(close.Size / 2);
        var button = PutUnder(game, tube, spot);

        // Each click presses and lets go within one frame, and a slow frame gathers both.
        game.Point(InputKind.PointerDown, spot);
        game.Point(InputKind.PointerUp, spot);
        // Without this step both clicks are gathered by the same frame.
        if (!inOneFrame)
            game.Step();
        game.ClickAt(spot);
        game.Advance(1);

        Assert.Equal(AppRoutes.InGame, game.Route);
        Assert.Empty(game.Server.Requests.To("/gameplay/*"));
        Assert.True(game.CanClick(button.Name!));

        // The button was there all along, for a click of its own.
        game.Click(button);
        game.PlayUntil(() => game.Route != AppRoutes.InGame || game.Server.Requests.To("/gameplay/*").Count > 0, "the button's answer");
    }

    // Moves the tube in the world until the button over it lies under the spot.
    private static Button PutUnder(GameHarness game, int envPos, Vector2 spot)
    {
        var tube = game.Engine.Stage.Live<LabTubeView>().Single(view => view.EnvPos == envPos);
        var button = tube.ShownButton!;
        var camera = Camera.Main(game.Engine.Stage)!;
        // Each move is a linear estimate, so it is measured again and repeated, up to five times,
        // until the miss is at most one pixel.
        for (var step = 0; step < 5 && Vector2.Distance(button.LocalToScreen(button.Size / 2), spot) > 1; step++)
        {
            var miss = spot - button.LocalToScreen(button.Size / 2);
            var foot = tube.Owner.Position;
            var onScreen = camera.WorldToScreen(foot, game.Engine.Screen).AsVector2();
            // Pixels the tube's foot travels on screen per world unit; with a miss of 30 pixels
            // and 60 pixels per unit, the tube moves half a unit.
            var perRight = camera.WorldToScreen(foot + camera.Owner.Right, game.Engine.Screen).AsVector2() - onScreen;
            var perUp = camera.WorldToScreen(foot + Vector3.UnitY, game.Engine.Screen).AsVector2() - onScreen;
            tube.Owner.Position = foot + (camera.Owner.Right * miss.X / perRight.X) + (Vector3.UnitY * miss.Y / perUp.Y);
            game.Step(2);
        }

        Assert.InRange(Vector2.Distance(button.LocalToScreen(button.Size / 2), spot), 0, 1);
        return button;
    }
}
