/*
 * Draws small scenes in a real window on a virtual screen and judges them by single pixels. Each
 * test adds objects to the stage through _game.Do; ColorsAt then plays some frames, projects world
 * points through the shared _camera and reads those pixels from a screenshot. The camera must
 * therefore hang in the scene, on an object that the test has posed, before ColorsAt is called.
 * Colours are compared by hue, by distance or against a lit spot of ground, never with an exact
 * value.
 */
using System.Numerics;
using Quorvane.Art.Models;
using Quorvane.Desktop.Tests.Harness;
using Quorvane.Engine;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Desktop.Tests.Rendering;

/// <summary>What the renderer puts into the real window, looked up where the camera says each thing is.</summary>
public sealed class WorldPictureTests : IDisposable
{
    private static readonly Vector3 Ball = new(3, 1, 0), Pane = new(5, 3, 0), Spark = new(-5, 3, 0), Pool = new(6, 0.01f, -2);
    /// <summary>
    /// With the sun straight overhead, shadows fall directly below. The roof covers x from -4 to -2
    /// and the ball 2.4 to 3.6, so the open ground at x = 0 lies clear of both.
    /// </summary>
    private static readonly Vector3 OpenGround = new(0, 0, -1), UnderRoof = new(-3, 0, -1), UnderBall = new(3, 0, -0.1f);

    private readonly ScratchFolder _folder = new();
    private readonly VirtualScreen _screen = new();
    private readonly WindowedGame _game;
    private readonly Camera _camera = new();

    public WorldPictureTests() =>
        _game = new WindowedGame(_screen, new HostOptions { CreateGame = platform => new GameEngine(platform) }, "--data-dir", _folder.Path);

    public void Dispose()
    {
        // The game closes first, while its screen and data folder still exist.
        using (_folder)
        using (_screen)
            _game.Dispose();
    }

    [Fact]
    public void Each_quality_level_shows_the_world_with_its_own_shadows_and_a_scene_that_ends_is_wiped()
    {
        var joint = new WorldObject { LocalPosition = Ball };
        var scene = _game.Do(engine => engine.Stage.Root.Add(Scene(joint)));

        // This order changes the level both upwards and downwards in the running game.
        foreach (var level in (int[])[QualitySettings.Low, QualitySettings.High, QualitySettings.Medium])
        {
            _game.Do(engine => engine.Quality.Level = level);
            var seen = ColorsAt(Ball, Pane, Spark, Pool, OpenGround, UnderRoof, UnderBall);
            Assert.Equal(["red", "green", "red", "green"], seen[..4].Select(Hue));
            bool IsShaded(SKColor color) => color.Red < seen[4].Red * 0.8f;
            // The static roof casts from Medium upwards, the ball on its joint only at High. As
            // (roof, ball), Low expects (false, false), Medium (true, false) and High (true,
            // true).
            Assert.Equal((level >= QualitySettings.Medium, level == QualitySettings.High), (IsShaded(seen[5]), IsShaded(seen[6])));
        }

        // Switching off the joint must take away the mesh that hangs on it, though the mesh's own
        // object stays active.
        _game.Do(_ => joint.Active = false);
        Assert.NotEqual("red", Hue(ColorsAt(Ball)[0]));

        _game.Do(_ => scene.Destroy());
        _game.Play(frames: 3);
        using var shot = _screen.Screenshot();
        // One distinct colour over the whole screenshot means that nothing of the destroyed scene
        // is left.
        Assert.Single(shot.Pixels.Distinct());
    }

    [Fact]
    public void What_moves_casts_its_shadow_from_the_faces_it_turns_towards_the_sun()
    {
        // The two plates hang one unit above these points and differ only in position and facing.
        // They span x from -2 to -1 and from 1 to 2, so neither shades the open ground used for
        // comparison.
        Vector3 underTop = new(-1.5f, 0, -3), underBottom = new(1.5f, 0, -3);
        var eye = new WorldObject { _camera };
        eye.Position = new Vector3(0, 2, -10);
        _game.Do(engine => engine.Stage.Root.Add(new WorldObject
        {
            new Atmosphere { SunDirection = Vector3.UnitY },
            eye,
            Box(new(0, -0.5f, 0), new(30, 1, 30), SKColors.Silver, Shading.Lit),
            Plate(underTop with { Y = 1 }, Vector3.UnitY),
            Plate(underBottom with { Y = 1 }, -Vector3.UnitY),
        }));
        // The plates are not static, and moving things cast shadows only at this level.
        _game.Do(engine => engine.Quality.Level = QualitySettings.High);

        var seen = ColorsAt(underTop, underBottom, OpenGround);
        bool IsShaded(SKColor color) => color.Red < seen[2].Red * 0.8f;
        Assert.Equal((true, false), (IsShaded(seen[0]), IsShaded(seen[1])));
    }

    [Fact]
    public void A_keeper_hidden_from_the_camera_overhead_shows_through_in_its_own_colours()
    {
        var keeper = KeeperModel.Build().Root;
        keeper.Yaw = 180;
        var eye = new WorldObject { _camera };
        eye.Position = new Vector3(0, 7.2f, 8.2f);
        eye.LookAt(new Vector3(0, 1.2f, 0));
        _game.Do(engine => engine.Stage.Root.Add(new WorldObject
        {
            new Atmosphere { SunDirection = Vector3.UnitY },
            eye,
            keeper,
            Box(new(0, -0.5f, 0), new(30, 1, 30), SKColors.Silver, Shading.Lit),
        }));
        Vector3 hair = new(0, 1.62f, 0.05f), coat = new(0, 1.05f, 0.12f);
        var shown = ColorsAt(hair, coat);

        // The wall stands between keeper and camera. The lines of sight to hair and coat cross z =
        // 2 at heights of about 2.96 and 2.48, below its top at 3.5, so it covers both points.
        _game.Do(engine => engine.Stage.Root.Add(new WorldObject { Box(new(0, 1.75f, 2), new(4, 3.5f, 0.2f), SKColors.SteelBlue, Shading.Lit) }));
        var hidden = ColorsAt(hair, coat);
        // The same view without the keeper gives the bare wall's colour at both points, for
        // comparison.
        _game.Do(_ => keeper.Active = false);
        var wallOnly = ColorsAt(hair, coat);

        // The hair and the coat keep apart as they do in plain view, and the wall shows through both.
        Assert.True(Apart(shown[0], shown[1]) > 60, $"In view: {shown[0]}, {shown[1]}");
        Assert.True(Apart(hidden[0], hidden[1]) > 40, $"Hidden: {hidden[0]}, {hidden[1]}");
        Assert.All(hidden.Zip(wallOnly), pair => Assert.True(Apart(pair.First, pair.Second) > 30, $"{pair.First} against the wall's {pair.Second}"));
    }

    /// <summary>
    /// Sums the differences of the three channels, from 0 to 765: (200, 100, 50) and (180, 130, 50)
    /// are 50 apart.
    /// </summary>
    private static int Apart(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    /// <summary>
    /// A channel must lead both others by more than 60: (200, 100, 90) is red, while (150, 100, 90)
    /// comes back as its own text, which a failed comparison then shows.
    /// </summary>
    private static string Hue(SKColor color) =>
        color.Red > Math.Max(color.Green, color.Blue) + 60 ? "red" : color.Green > Math.Max(color.Red, color.Blue) + 60 ? "green" : $"{color}";

    /// <summary>
    /// Marked static, unlike a Plate, so its shadow already appears at Medium.
    /// </summary>
    private static MeshRenderer Box(Vector3 center, Vector3 size, SKColor color, Shading shading)
    {
        var kit = new MeshBuilder();
        kit.Box(center, size, color);
        return new MeshRenderer(kit.Build(), new MeshMaterial(shading)) { IsStatic = true };
    }

    // One-sided, and moving: what a moving shadow is made of.
    private static MeshRenderer Plate(Vector3 center, Vector3 facing)
    {
        var kit = new MeshBuilder();
        // Taking half from column and row centres the sheet on the given point; the facing is the
        // same all over it.
        kit.Sheet(1, 1, closed: false, SKColors.Silver, (column, row) => (center + new Vector3(column - 0.5f, 0, row - 0.5f), facing));
        return new MeshRenderer(kit.Build());
    }

    /// <summary>
    /// The caller passes in the joint so that it can switch it off later. The ball's mesh is built
    /// around the origin and gets its place from that joint alone.
    /// </summary>
    private WorldObject Scene(WorldObject joint)
    {
        var ball = new MeshBuilder();
        ball.Sphere(Vector3.Zero, 0.6f, SKColors.Red);
        var eye = new WorldObject { _camera };
        eye.Position = new Vector3(0, 2, -10);
        // Prewarmed, so that sparks are already in the air when the first picture is taken.
        var sparks = new WorldObject { new ParticleEmitter { Rate = 8, Prewarm = true, Size = (1, 1), Colors = [SKColors.Red] } };
        sparks.Position = Spark;
        return new WorldObject
        {
            new Atmosphere { SunDirection = Vector3.UnitY },
            eye,
            joint,
            sparks,
            new MeshRenderer(ball.Build()) { Joints = [joint] },
            Box(new(0, -0.5f, 0), new(30, 1, 30), SKColors.Silver, Shading.Lit),
            Box(UnderRoof with { Y = 1.5f }, new(2, 0.1f, 2), SKColors.Silver, Shading.Lit),
            Box(Pane, Vector3.One, SKColors.Lime, Shading.Glass),
            Box(Pool, new(2, 0.01f, 2), SKColors.Lime, Shading.Water),
        };
    }

    /// <summary>
    /// Returns the colours in the order of the points, which callers index by position. The frames
    /// come first, so that changes just made to the scene have reached the window before it is
    /// photographed.
    /// </summary>
    private SKColor[] ColorsAt(params Vector3[] points)
    {
        _game.Play(frames: 3);
        var pixels = _game.Do(engine => points.Select(point => _camera.WorldToScreen(point, engine.Screen)).ToList());
        using var shot = _screen.Screenshot();
        return [.. pixels.Select(pixel => shot.GetPixel((int)pixel.X, (int)pixel.Y))];
    }
}
