/*
 * Checks walking, jumping, looking, sounds and crate pushing by holding keys or tilting sticks in
 * a Walkabout and measuring what the character does over time. Most tests use a plain Walkabout,
 * while the crate test and the long random run pass it the scenery of a built place. Held input
 * lasts across calls until it is let go, so the order of Hold, Advance and LetGo decides what each
 * measurement sees.
 */
using System.Numerics;
using Quorvane.Art.Places;
using Quorvane.Engine;
using Quorvane.Engine.Input;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Framework.Audio;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Character;

/// <summary>
/// Tests in one xunit collection do not run at the same time as each other, which matters to the
/// allocation count below.
/// </summary>
[Collection(AllocationCounts.Name)]
public sealed class MovementTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void SpeedsJumpHeightAndLookingHoldAtAnyFrameRate(int framesPerSecond)
    {
        using var game = new Walkabout(framesPerSecond);
        game.Hold(Key.W);
        game.Advance(1);
        AssertNear(new(0, 0, 2), game.Velocity());
        game.LetGo();
        game.Hold(Key.Right, Key.Down, Key.LeftShift);
        game.Advance(1);
        // The direction is normalised before the sprint speed is applied, so a diagonal is no
        // faster than a straight line: about 3.77 along each axis.
        AssertNear(Vector3.Normalize(new(1, 0, -1)) * 5.335f, game.Velocity());
        game.LetGo();

        // Gravity acts before each move, which takes a little off the top of a jump: more, the longer the frame.
        game.Press(Key.Space);
        Assert.InRange(game.Heights(1).Max(), 1.09f, 1.2f);

        game.Engine.Input.RightStick = new Vector2(0.5f, 0);
        game.Advance(1);
        // Half a tilt for one second turns 90 degrees, whatever the frame rate.
        Assert.Equal(90, game.Yaw, 0.1f);
        // Two seconds at full tilt is long enough to cross the whole range, so the pitch has to
        // rest on its limit: -30 looking up and 70 looking down.
        foreach (var (tilt, limit) in ((float, float)[])[(1, -30), (-1, 70)])
        {
            game.Engine.Input.RightStick = new Vector2(0, tilt);
            game.Advance(2);
            Assert.Equal(limit, game.Pitch, 0.1f);
        }
    }

    [Fact]
    public void AHeldKeyJumpsOnceAndTheJumpIsAnimatedShadowedAndHeard()
    {
        using var game = new Walkabout();
        var landing = game.Player.Audio.Landing!;
        // The clip arrives some time after the start, and without it the landing could not be
        // heard.
        game.WaitFor(() => landing.Clip is not null, "the landing's clip");
        game.Hold(Key.Space);
        game.Advance(0.1f);
        Assert.False(game.Animator.GetBool("FreeFall"));
        game.Advance(0.3f);
        Assert.True(game.Animator.GetBool("FreeFall"));
        // The shadow keeps to the ground beneath the character while the character itself is in
        // the air.
        Assert.Equal(Place.Arrival.Y, game.Player.Owner.RequireComponent<BlobShadow>().GroundHeight!.Value, 0.01f);

        // Space has not been let go since the take-off, so the landing must not start another
        // jump.
        game.Hold(Key.Space);
        game.Advance(0.55f);
        Assert.True(landing.IsPlaying);
        Assert.False(game.Animator.GetBool("FreeFall"));
        Assert.True(game.Heights(2).Max() < 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StepsAreHeardUnlessEffectsAreMuted(bool muted)
    {
        using var game = new Walkabout();
        var steps = game.Player.Audio.Footsteps!;
        game.WaitFor(() => steps.Clip is not null, "the step's clip");
        game.Do(() => game.Audio.SetMute(AudioType.SFX, muted));
        game.Hold(Key.W);

        var heard = false;
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            // A step's sound is short, so it is looked for in each frame and not just at the end.
            heard |= steps.IsPlaying;
        }

        Assert.Equal(!muted, heard);
    }

    [Fact]
    public void TheTopDownViewWalksAsTheCameraSeesItAndTheFirstPersonViewKeepsItsPitch()
    {
        using var game = new Walkabout();
        // This leaves a yaw of 90 and a pitch of 18 degrees, both of which matter further down.
        game.Flick(new Vector2(500, 100));
        Assert.False(game.ShowsHead);

        game.Press(Key.V);
        game.Advance(1);
        Assert.True(game.ShowsHead && game.Log.Has("Camera view changed to: TopDown"));
        Assert.True(game.Eye.Position.Y > 5);
        game.Hold(Key.A);
        game.Advance(1);
        // A walks towards negative X, the camera's left. By the character's own yaw of 90, left
        // would have been positive Z.
        AssertNear(new(-2, 0, 0), game.Velocity());
        game.LetGo();
        game.Advance(1);
        AssertNear(default, game.Velocity());
        Assert.Equal(-90, game.Yaw, 0.5f);

        game.Click("Switch view");
        Assert.False(game.ShowsHead);
        AssertNear(game.Player.CameraSettings.CameraTarget.Position, game.Eye.Position);
        Assert.Equal(0, game.Pitch, 0.01f);
        game.Flick(new Vector2(0, 100));
        // The 18 degrees from before the change of view come back with the next drag and add to
        // its own 18.
        Assert.Equal(36, game.Pitch, 0.1f);
    }

    [Fact]
    public void WalkingIntoACratePushesItAndWalkingAllocatesNothing()
    {
        using var game = new Walkabout(scenery: Place.Build("1"));
        var crate = game.Scene.GetComponentsInChildren<Body>().Select(body => body.Owner).MaxBy(body => body.Position.X)!;
        var start = crate.Position;
        // The character starts 1.2 short of the crate and walks along Z straight into it.
        game.Feet = (start with { Y = 0 }) - (Vector3.UnitZ * 1.2f);
        game.Hold(Key.W);
        game.Advance(1.5f);
        Assert.True(Vector3.Distance(start, crate.Position) > 0.5f, $"The crate went from {start} to {crate.Position}");

        // A step's sound allocates, twice a stride.
        game.Do(() => game.Audio.SetMute(AudioType.SFX, true));
        game.Feet = Place.Arrival;
        // W is still held, so walking is under way again before the counting starts.
        game.Advance(0.5f);
        Assert.Equal(0, Allocation.Steady(() => game.Advance(1)));
    }

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    public void ALongRandomRunNeverLeavesThePlaceOrEndsInsideAWall(string env)
    {
        const float Boundary = 20;
        // A fixed seed for each place makes a failure repeatable. Adding, removing or reordering a
        // draw changes the whole run.
        var random = new Random(env[0]);
        using var game = new Walkabout(scenery: Place.Build(env));
        var (travelled, furthest) = (0f, 0f);
        for (var frame = 0; frame < 8000; frame++)
        {
            if (random.Next(70) == 0)
            {
                game.LetGo();
                game.Hold(Key.LeftShift, random.Next(4) == 0 ? Key.V : Key.None);
                game.Engine.Input.LeftStick = Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(random.NextSingle() * MathF.Tau));
            }

            // About one frame in fifteen takes the longest time the engine allows, when the
            // character covers the most ground in one move and could most easily pass through a
            // wall.
            game.FrameTime = random.Next(15) == 0 ? GameEngine.MaxDeltaTime : float.Lerp(1 / 144f, 1 / 30f, random.NextSingle());
            var before = game.Feet;
            // Press also advances the game by its frame, even with no key, so the distance is
            // measured around it.
            game.Press(random.Next(30) == 0 ? Key.Space : Key.None);

            travelled += Vector3.Distance(before, game.Feet);
            furthest = MathF.Max(furthest, (game.Feet with { Y = 0 }).Length());
            Assert.True(game.Feet.Y > -0.01f && furthest < Boundary, $"Outside at {game.Feet} in frame {frame}");
            // Five spheres from 0.3 to 1.5 cover the body from just above the feet to about 1.79.
            // The limit of 1.53 leaves room for rounding in the sum.
            for (var height = 0.3f; height < 1.53f; height += 0.3f)
            {
                var inside = game.Engine.Physics.CheckSphere(game.Feet + (Vector3.UnitY * height), 0.29f, LayerMask.Of(Layers.Scenery));
                Assert.False(inside, $"Inside a wall at {game.Feet} in frame {frame}");
            }
        }

        // A character stuck in a corner would pass every check above, so the run must also have
        // covered ground and come within a metre of the boundary.
        Assert.True(travelled > 700 && furthest > Boundary - 1, $"Stuck: went {travelled} m, and {furthest} m from the middle");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"Expected {expected}, got {actual}");
}
