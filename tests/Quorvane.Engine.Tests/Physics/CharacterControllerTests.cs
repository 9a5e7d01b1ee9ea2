/*
 * Walks a character through small scenes of boxes, cylinders, slopes and crates and compares its
 * feet, velocity and hits with distances worked out by hand. A test places scenery, sets the
 * walker's velocity or rise, or moves the feet directly, and then runs frames with Walk or Step.
 * Obstacles mostly have their near face at z = 1, so a blocked character stops at 1 minus its
 * radius. Several tests repeat at different frame rates, because the outcome must not depend on
 * frame length.
 */
using System.Numerics;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    private static readonly Vector3 Ahead = Vector3.UnitZ * Playground.WalkSpeed;

    [Theory]
    [InlineData(3)]
    [InlineData(30)]
    [InlineData(144)]
    public void WalksAtTheGivenSpeedAndStandsStill(float rate)
    {
        using var world = new Playground(rate);
        // The parts 1.2 and 1.6 make a speed of 2, so five seconds should cover 10 m, ending at
        // (6, 0, 8).
        var velocity = new Vector3(1.2f, 0, 1.6f);

        world.Walk(velocity, 5);
        Assert.InRange(Vector3.Distance(velocity * 5, world.Feet), 0, 0.02f);
        Assert.InRange(Vector3.Distance(velocity, world.Character.Velocity), 0, 0.02f);

        var rest = world.Feet;
        world.Walk(Vector3.Zero, 3);
        Assert.InRange(Vector3.Distance(rest, world.Feet), 0, 1e-3f);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.35f, true)]
    [InlineData(0.4f, false)]
    [InlineData(0.7f, false)]
    public void ClimbsStepsUpToItsOffset(float height, bool climbs)
    {
        // At 3 frames a second one frame covers about 0.67 m, at 500 only 4 mm, so a step is met
        // both in one leap and in tiny moves.
        foreach (var rate in new[] { 3, 30, 144, 500 })
        {
            foreach (var round in new[] { false, true })
            {
                using var world = new Playground(rate);
                Collider step = round ? new CylinderCollider { Radius = 8, Height = height } : new BoxCollider { Size = new(16, height, 16) };
                // Half the height as centre puts the bottom on the ground, and both shapes reach 8
                // m towards the start from z = 9, so both begin at z = 1.
                world.Place(new WorldObject { step }, new Vector3(0, height / 2, 9));

                world.Walk(Ahead, 2);

                Assert.Equal(climbs ? height : 0, world.Feet.Y, 0.01f);
                // Climbing must cost no speed: two seconds of walking end at z = 4.
                Assert.Equal(climbs ? 4 : 1 - world.Character.Radius, world.Feet.Z, 0.05f);
            }
        }
    }

    [Theory]
    [InlineData(20)]
    [InlineData(40)]
    public void WalksUpASlopeStandsOnItAndKeepsToItRunningDown(float degrees)
    {
        using var world = new Playground();
        world.Box(new Vector3(0, 0, 1), new Vector3(6, 0.02f, 20), pitch: -degrees);

        world.Walk(Ahead, 3);
        var reached = world.Feet;
        // The slope's surface crosses the ground at z = 1 and the walk ends near z = 6, so the
        // rise is 5 * tan: about 1.82 m at 20 degrees and 4.2 m at 40.
        Assert.Equal(5 * MathF.Tan(float.DegreesToRadians(degrees)), reached.Y, 0.15f);

        world.Walk(Vector3.Zero, 2);
        Assert.InRange(Vector3.Distance(reached, world.Feet), 0, 0.01f);

        world.Walker.Velocity = -Vector3.UnitZ * Playground.SprintSpeed;
        // Checks each frame, since running downhill at sprint speed would throw the character off
        // the slope for single frames if nothing held it down.
        for (var frame = 0; frame < 60; frame++)
        {
            world.Step();
            Assert.True(world.Character.IsGrounded);
        }
    }

    [Fact]
    public void CannotClimbASteepSlopeAndSlidesOffIt()
    {
        using var world = new Playground();
        world.Box(new Vector3(0, 0, 1), new Vector3(6, 0.02f, 20), pitch: -55);

        world.Walk(Ahead, 3);
        Assert.Equal(0, world.Feet.Y, 0.01f);

        // Starts above the slope, whose surface is about 2 * tan 55 = 2.9 m high at z = 3, so the
        // character lands on it and must slide down to the ground unaided.
        world.Feet = new Vector3(0, 5, 3);
        world.Walk(Vector3.Zero, 3);
        Assert.Equal(0, world.Feet.Y, 0.01f);
    }

    [Fact]
    public void SlidesAlongAWallAndReportsItOnceAMove()
    {
        using var world = new Playground();
        var wall = world.Box(new Vector3(0, 1, 1.5f), new Vector3(40, 2, 1));
        world.Walk(new Vector3(1, 0, 1), 2);
        var hits = new List<ControllerHit>();
        // Subscribes only after the character is already sliding, so the list holds the hits of
        // one single step: one on the wall, one on the ground.
        world.Character.OnHit += hits.Add;

        world.Step();

        Assert.InRange(Vector3.Distance(Vector3.UnitX, world.Character.Velocity), 0, 0.02f);
        Assert.Equal(2, hits.Count);
        // The wall hit reports the direction that was asked for, 0.707 along each axis, although
        // the velocity has been turned along the wall.
        Assert.Equal(Vector3.Normalize(new Vector3(1, 0, 1)).X, hits.Single(hit => hit.Collider.Owner == wall).MoveDirection.X, 1e-3f);
        Assert.Equal(-Vector3.UnitY, hits.Single(hit => hit.Collider.Owner != wall).MoveDirection);
    }

    [Fact]
    public void AGroundCheckAtTheFeetFindsEveryEdgeThatCarriesButNoWall()
    {
        using var world = new Playground();
        world.Box(new Vector3(0, 2, 2), new Vector3(4, 4, 2));
        // The sphere reaches 0.14 m below the feet and 0.28 m to the side. That is less than the
        // character's radius, so a wall it leans on stays out of reach.
        bool FindsGround() => world.Engine.Physics.CheckSphere(world.Feet + Vector3.UnitY * 0.14f, 0.28f, LayerMask.All);

        // Begins halfway up the 4 m wall, so after 0.2 seconds the character is still in the air
        // and the wall is the only thing near.
        world.Feet = new Vector3(0, 2, 0.6f);
        world.Walk(Ahead, 0.2f);
        Assert.Equal(1 - world.Character.Radius, world.Feet.Z, 0.01f);
        Assert.False(FindsGround());

        // Moves the feet past the edge in 5 mm steps through the range where support gives out.
        // Whether the character stays on the edge or drops to the ground, the check must find
        // something beneath it.
        for (var overhang = 0.2f; overhang < 0.32f; overhang += 0.005f)
        {
            world.Feet = new Vector3(0, 4, 1 - overhang);
            world.Walk(Vector3.Zero, 1.5f);
            Assert.True(FindsGround(), $"Left hanging at {world.Feet}");
        }
    }

    [Fact]
    public void ClimbsAFlightOfNarrowStairsAtAnAngle()
    {
        using var world = new Playground();
        // Step n has its top at (n + 1) * 0.25 and its face at 1 + n * 0.25, so the flight ends 2
        // m up at z = 2.75. The 10 m depth makes the boxes overlap, leaving no gaps.
        for (var step = 0; step < 8; step++)
            world.Box(new Vector3(0, 0.125f + step * 0.25f, 6 + step * 0.25f), new Vector3(20, 0.25f, 10));

        world.Walk(new Vector3(1.4f, 0, 1.4f), 3);

        Assert.InRange(Vector3.Distance(new Vector3(4.2f, 2, 4.2f), world.Feet), 0, 0.1f);
    }

    [Fact]
    public void ThinWallsFloorsAndCeilingsHoldInTheLongestFrame()
    {
        // The inverse of the longest frame as a rate makes each step exactly that long, the
        // hardest case for plates 2 cm thick.
        using var world = new Playground(1 / GameEngine.MaxDeltaTime);
        world.Box(new Vector3(0, 10, 0), new Vector3(20, 0.02f, 20));
        world.Box(new Vector3(0, 20, 1), new Vector3(20, 40, 0.02f));
        world.Walker.Velocity = Vector3.UnitZ * Playground.SprintSpeed;

        world.Walker.Rise = 53;
        world.Step();
        // The plate's underside is at 10 - 0.01, and the head must stop there.
        Assert.Equal(9.99f - world.Character.Height, world.Feet.Y, 0.01f);

        world.Feet = new Vector3(0, 15, 0);
        world.Walker.Rise = -53;
        world.Step();
        // The same plate is now the floor, with its top at 10.01, while the sprint runs into the
        // thin wall at 0.99. Both must hold within one frame.
        Assert.InRange(Vector3.Distance(new Vector3(0, 10.01f, 0.99f - world.Character.Radius), world.Feet), 0, 0.01f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void PushesACrateUpToAWallAndNoFurther(float rate)
    {
        using var world = new Playground(rate);
        var crate = world.Crate(new Vector3(0, 0, 1.5f));
        world.Box(new Vector3(0, 2, 5.5f), new Vector3(20, 4, 1));
        world.PushCrates();

        world.Walk(Ahead, 2);
        Assert.InRange(crate.Position.Z, 3, 4.7f);

        world.Walk(Ahead, 4);
        // The wall's face is at z = 5, so the crate comes to rest with its centre 0.4 m before it
        // and the character 0.7 m behind that centre.
        Assert.InRange(Vector3.Distance(new Vector3(0, 0, 4.6f), crate.Position), 0, 0.15f);
        Assert.InRange(Vector3.Distance(new Vector3(0, 0, 3.9f), world.Feet), 0, 0.15f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(27)]
    public void ARandomRunWithLongFramesNeverEndsInsideAWallOrOutsideThePlace(int seed)
    {
        // Only walls and obstacles get this layer, so the check for being inside something passes
        // over the crates.
        const int Scenery = 1;
        // The seed makes a failing run repeatable. All layout and steering draw from this one
        // sequence, so an added or removed draw changes everything after it.
        var random = new Random(seed);
        float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());
        using var world = new Playground();
        void Scatter(Collider collider, Vector3 position, float pitch, float yaw) =>
            world.Place(new WorldObject { Rotation = WorldObject.Euler(pitch, yaw, 0) }, position).Add(collider);
        Vector3 Around(float degrees, float distance) => Vector3.Transform(Vector3.UnitZ * distance, WorldObject.Euler(0, degrees, 0));
        Vector3 Anywhere() => Around(Between(0, 360), Between(4, 10));

        // Twelve walls stand 10 m out. Closing the ring takes 2 * 10 * tan 15 = 5.4 m each, so at
        // 6 m they overlap at the corners.
        for (var angle = 0; angle < 360; angle += 30)
            Scatter(new BoxCollider { Size = new Vector3(6, 30, 0.3f), Layer = Scenery }, Around(angle, 10), 0, angle);
        for (var i = 0; i < 8; i++)
        {
            var size = new Vector3(Between(0.1f, 3), Between(0.2f, 3), Between(0.1f, 3));
            // Boxes with an even index stand upright, as the drawn pitch is multiplied by 0; the
            // others tilt by up to 60 degrees.
            Scatter(new BoxCollider { Size = size, Layer = Scenery }, Anywhere(), i % 2 * Between(0, 60), Between(0, 360));
            Scatter(new CylinderCollider { Radius = Between(0.1f, 1), Height = size.Y, Layer = Scenery }, Anywhere(), 0, 0);
        }

        var crates = Enumerable.Range(0, 4).Select(i => world.Crate(Around(i * 90, 1.5f))).ToList();
        world.PushCrates();

        var travelled = 0f;
        for (var frame = 0; frame < 6000; frame++)
        {
            if (random.Next(20) == 0)
                world.Walker.Velocity = Around(Between(0, 360), Playground.SprintSpeed);
            if (world.Character.IsGrounded && random.Next(40) == 0)
                world.Walker.Rise = 6;
            // About one frame in ten has the greatest length, mixed in with ordinary ones, so long
            // moves begin from any position.
            world.FrameTime = random.Next(10) == 0 ? GameEngine.MaxDeltaTime : Between(1 / 200f, 1 / 30f);
            var before = world.Feet;
            world.Step();

            // The rise goes on falling as long as nothing carries the character, and in a place
            // this low it reaches -30 only if the character hangs somewhere.
            Assert.True(world.Walker.Rise > -30, $"Held in the air at {world.Feet} in frame {frame}");
            travelled += Vector3.Distance(before, world.Feet);
            // The walls' inner faces are 9.85 m out and meet at 9.85 / cos 15 = 10.2 m, the
            // farthest point still inside.
            Assert.True(world.Feet.Y > -0.01f && (world.Feet with { Y = 0 }).Length() < 10.2f, $"Outside at {world.Feet} in frame {frame}");
            // Tests spheres at 0.3, 0.6 and so on up to 1.5 m; the odd limit leaves room for
            // rounding in the sum. Their 0.29 m must stay below the character's radius, or merely
            // touching a wall would count as being inside it.
            for (var height = 0.3f; height < 1.53f; height += 0.3f)
            {
                var inside = world.Engine.Physics.CheckSphere(world.Feet + Vector3.UnitY * height, 0.29f, LayerMask.Of(Scenery));
                Assert.False(inside, $"Inside a wall at {world.Feet} in frame {frame}");
            }
        }

        // Without this, a character stuck at its start would pass all the checks above. It asks
        // for an average of 0.1 m a frame.
        Assert.True(travelled > 600, $"Stuck: went only {travelled} m");
        Assert.All(crates, crate => Assert.True(crate.Position.Y > -0.1f && crate.Position.Length() < 11, $"A crate is at {crate.Position}"));
    }
}
