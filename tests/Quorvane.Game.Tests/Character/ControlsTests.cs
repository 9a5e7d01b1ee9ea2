/*
 * Feeds pointer, key, pad and mouse input into a running game and checks the speed, yaw and pitch
 * that come out. Walkabout carries the tests that need a character, while one test puts the bare
 * touch widgets on an EngineHarness stage and listens to their output events. The expected numbers
 * share a few figures: walking goes at 2, sprinting at 5.335, and a finger's drag turns the head
 * 0.18 degrees a pixel at scale 1.
 */
using System.Numerics;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Actions;
using Quorvane.Engine.Input;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Features.Player;
using Quorvane.Game.Features.TouchControls;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Character;

public sealed class ControlsTests
{
    [Fact]
    public void TwoFingersWalkAndLookAtOnceAndARestingFingerTurnsNothing()
    {
        using var game = new Walkabout();
        game.Point(InputKind.PointerDown, game.CentreOf("Joystick") - new Vector2(0, 60), pointer: 1);
        game.Point(InputKind.PointerDown, Walkabout.World, pointer: 2);
        for (var frame = 1; frame <= 50; frame++)
        {
            // Each position is counted from where the finger went down, so the last one lies 500
            // pixels to the right and 100 up. At 0.18 degrees a pixel that makes a yaw of 90 and a
            // pitch of -18.
            game.Point(InputKind.PointerMove, Walkabout.World + (new Vector2(10, -2) * frame), pointer: 2);
            game.Step();
        }

        // A third finger on the look zone neither turns the head nor ends the second one's drag.
        game.Point(InputKind.PointerDown, new Vector2(300, 200), pointer: 3);
        game.Point(InputKind.PointerMove, new Vector2(400, 200), pointer: 3);
        // The joystick is pushed up, which walks forwards, and after a turn of 90 degrees forwards
        // is the X axis.
        Assert.Equal(2, game.Velocity().X, 0.02f);
        Assert.Equal(90, game.Yaw, 0.1f);
        Assert.Equal(-18, game.Pitch, 0.1f);

        game.Point(InputKind.PointerUp, default, pointer: 1);
        Assert.Equal(0, game.Velocity().Length(), 0.01f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(96, 1)]
    [InlineData(288, 3)]
    public void AFlickAndACrawlTurnEquallyFarOnAnyDisplay(float dpi, int scale)
    {
        using var game = new Walkabout();
        game.Engine.Screen.Dpi = dpi;
        game.Resize(1280 * scale, 720 * scale);
        // At scale 3 the flick covers 300 pixels on a display three times as dense, so the turn
        // stays 18 degrees. A density of 0 must give the same turn as 96.
        game.Flick(new Vector2(100 * scale, 0));
        game.Step(5);
        Assert.Equal(18, game.Yaw, 0.01f);

        game.Point(InputKind.PointerDown, Walkabout.World);
        // The same distance again, a single pixel a frame, must add another 18 degrees. Dropping
        // small movements or scaling them by the frame's length would show here.
        for (var pixel = 1; pixel <= 100 * scale; pixel++)
        {
            game.Point(InputKind.PointerMove, Walkabout.World + new Vector2(pixel, 0));
            game.Step();
        }

        Assert.Equal(36, game.Yaw, 0.1f);
    }

    [Theory]
    [InlineData("joystick", 0, 100, 0, 1.25f, 0)]
    [InlineData("joystick", 0, 0, -40, 0, 0.5f)]
    [InlineData("zone", 0, 200, 0, 1, 0)]
    [InlineData("look", 400, 40, 0, 10, 0)]
    [InlineData("look", 0, 0, -40, 0, 13.33f)]
    public void ADragGivesItsOutputAndTheReleaseZero(string kind, float dpi, float right, float down, float x, float y)
    {
        using var harness = new EngineHarness();
        // NaN lies outside every range, so the first check on the output fails if no event was
        // raised.
        var (handle, output) = (new Widget(), Vector2.NaN);
        var joystick = new UIVirtualJoystick { HandleRect = handle };
        var zone = new UIVirtualTouchZone { HandleRect = handle };
        var look = new UIVirtualTouchZoneFPS { HandleRect = handle };
        joystick.JoystickOutputEvent += value => output = value;
        zone.TouchZoneOutputEvent += value => output = value;
        look.TouchZoneOutputEvent += value => output = value;
        look.Construct(harness.Engine.Screen);
        // The density changes after Construct has received the screen, so the look zone has to
        // pick up the later value.
        harness.Engine.Screen.Dpi = dpi;
        var container = new Control { Width = 200, Height = 200 };
        container.Add(handle);
        // Only the component under test joins the stage, so the other two cannot write to the
        // shared output. The cast gives the arms of the switch a common type.
        container.Add(kind switch { "joystick" => joystick, "zone" => zone, _ => (Component)look });
        harness.Engine.Stage.Root.Add(new Canvas { container });
        harness.Step();

        var centre = new Vector2(640, 360);
        harness.Point(InputKind.PointerDown, centre);
        harness.Point(InputKind.PointerMove, centre + new Vector2(right, down));
        harness.Step();
        // Up counts as positive. The joystick divides by 80 without a cap, so 100 pixels give
        // 1.25, while the zone stops at 1. The look zone gives 40 / 4 = 10 at a density of 400 and
        // 40 / 3 = 13.33 at 0.
        Assert.InRange(Vector2.Distance(new(x, y), output), 0, 0.01f);
        // The handle stays within 50 of its place, even where the finger has gone 200 away.
        Assert.InRange(handle.Offset.Length(), 0, 50);

        harness.Point(InputKind.PointerUp, centre);
        harness.Step();
        Assert.Equal(Vector2.Zero, output);
    }

    [Fact]
    public void OnScreenButtonsCountATapOnceAndAHoldForAsLongAsItLasts()
    {
        using var game = new Walkabout();
        game.Click("Jump");
        Assert.True(game.Heights(1).Max() > 1);
        // A second rise here would mean that the one tap had been counted again.
        Assert.True(game.Heights(1).Max() < 0.01f);

        // The views alternate, so three taps end on the top-down one. A tap lost or counted twice
        // would make the number even and end in first person.
        game.Click("Switch view", times: 3);
        game.Advance(1);
        Assert.Equal(CameraView.TopDown, game.Player.CameraSettings.CurrentView);

        // Seen from above, a drag on the world walks that way.
        game.Point(InputKind.PointerDown, game.CentreOf("Sprint"), pointer: 1);
        game.Point(InputKind.PointerDown, Walkabout.World, pointer: 2);
        game.Point(InputKind.PointerMove, Walkabout.World + new Vector2(30, 0), pointer: 2);
        game.Advance(1);
        Assert.Equal(5.335f, game.Velocity().X, 0.02f);
        // Sprint is released while the second finger still drags, so the speed must fall to
        // walking pace and not to zero.
        game.Point(InputKind.PointerUp, default, pointer: 1);
        game.Advance(1);
        Assert.Equal(2, game.Velocity().X, 0.02f);
    }

    [Fact]
    public void NothingReachesTheCharacterWhileAScrimOrATextFieldHasTheInput()
    {
        using var game = new Walkabout();
        game.Hold(Key.W);
        game.Point(InputKind.PointerDown, game.CentreOf("Joystick") + new Vector2(60, 0), pointer: 1);
        game.Advance(0.5f);

        var scrim = game.Canvas.Add(new Panel());
        game.Step(3);
        game.Hold(Key.Space, Key.V, Key.E);
        Assert.Equal(0, game.Velocity().Length(), 1e-4f);

        // Walking resumes, but a key that went down behind the scrim is no press.
        scrim.Destroy();
        Assert.True(game.Heights(1).Max() < 0.01f);
        // The full speed of 2 along Z comes from W alone: a sideways share left over from the
        // joystick would have taken part of it.
        Assert.Equal(2, game.Velocity().Z, 0.02f);
        Assert.False(game.ShowsHead || game.Log.Has("Interacted!"));

        game.Canvas.Add(Ui.Input("Name")).At(Anchor.Top).Focus();
        game.Step(3);
        Assert.Equal(0, game.Velocity().Length(), 1e-4f);
    }

    [Theory]
    [InlineData(true, -2)]
    [InlineData(false, 0)]
    public void ThePadSilencesTheKeyboardOnlyWhenSchemesMaySwitch(bool switches, float expectedX)
    {
        using var game = new Walkabout();
        // Once switching is allowed, the stick takes over and D is ignored, which gives -2.
        // Otherwise both count, and right and left cancel out to 0.
        if (switches)
            game.Player.Owner.RequireComponent<PlayerInput>().NeverAutoSwitchControlSchemes = false;
        game.Hold(Key.D);
        game.Step();
        game.Engine.Input.LeftStick = -Vector2.UnitX;
        game.Advance(1);
        Assert.Equal(expectedX, game.Velocity().X, 0.02f);
    }

    [Fact]
    public void TheMouseLooksWithoutADragOnlyWhileTheCursorIsLocked()
    {
        using var game = new Walkabout();
        foreach (var x in (float[])[100, 200, 300])
        {
            // The cursor is locked for the last move only. Its 100 pixels make the 12 degrees
            // expected below, and the two earlier moves must add nothing.
            game.Platform.CursorLocked = x == 300;
            game.Point(InputKind.PointerMove, new Vector2(x, 300));
            game.Step(2);
        }

        Assert.Equal(12, game.Yaw, 0.01f);
        game.Do(() => game.Engine.Platform.Lifecycle.ReportFocus(false));
        Assert.False(game.Platform.CursorLocked);
    }
}
