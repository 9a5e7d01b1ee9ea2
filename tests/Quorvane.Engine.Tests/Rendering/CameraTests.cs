/*
 * Tests projection, culling and the choice of virtual camera on one camera in a harness. xUnit
 * makes a new instance for each test, so the constructor gives each a fresh stage, and Dispose
 * ends it. With no virtual camera present the camera keeps its own pose; once a test adds some,
 * the CameraDirector moves it to the one with the highest priority.
 */
using System.Numerics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly EngineHarness _harness = new();
    private readonly Camera _camera = new() { FieldOfView = 90 };

    // It stands at x = 1 and looks along +x, so -z is to its right.
    public CameraTests() => Add(new Vector3(1, 0, 0), _camera, new CameraDirector { BlendSeconds = 0.5f }).Yaw = 90;

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// The screen's centre is (640, 360). At 90 degrees of view, 4 ahead sees 4 up, which is row 0;
    /// 4 to the right is 360 pixels, which is column 1000. A point behind keeps a negative
    /// distance.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 640, 360, 4)]
    [InlineData(5, 4, 0, 640, 0, 4)]
    [InlineData(5, -2, -4, 1000, 540, 4)]
    [InlineData(-2, 0, 0, 640, 360, -3)]
    public void A_point_projects_to_pixels_from_the_top_left(float x, float y, float z, float column, float row, float ahead) =>
        AssertNear(new(column, row, ahead), _camera.WorldToScreen(new(x, y, z), _harness.Engine.Screen));

    /// <summary>
    /// The box reaches 1 each way. Its far face at x = 11 is 10 ahead, where the view is 17.8 wide
    /// to each side: a box from z = 17 is partly in, one from z = 19 is out.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(10, 18, true)]
    [InlineData(10, 20, false)]
    [InlineData(1, 0, true)]
    [InlineData(-3, 0, false)]
    public void A_box_is_culled_only_when_wholly_out_of_view(float x, float z, bool seen)
    {
        var box = new Bounds(-Vector3.One, Vector3.One).Transformed(Matrix4x4.CreateTranslation(x, 0, z));
        Assert.Equal(seen, box.MayBeSeenBy(_camera.ViewProjection(_harness.Engine.Screen)));
    }

    [Fact]
    public void The_camera_starts_at_the_top_priority_glides_on_a_change_and_falls_back_when_that_one_goes()
    {
        var (head, photo) = (new VirtualCamera { Priority = 10 }, new VirtualCamera { FieldOfView = 30 });
        Add(new Vector3(0, 0, 8), photo);
        Add(new Vector3(0, 0, 2), head);
        Add(Vector3.Zero, new Camera { IsOverlay = true });
        _harness.Step();
        Assert.Same(_camera, Camera.Main(_harness.Engine.Stage));
        AssertNear(new(0, 0, 2), _camera.Owner.Position);

        photo.Priority = 100;
        // Half of the 0.5 second blend, hence halfway between 2 and 8.
        _harness.Advance(0.25f);
        AssertNear(new(0, 0, 5), _camera.Owner.Position);
        _harness.Advance(0.3f);
        // Past its end the blend must land on the target exactly, so this comparison has no
        // tolerance.
        Assert.Equal((8, 30), (_camera.Owner.Position.Z, _camera.FieldOfView));

        _harness.Do(photo.Owner.Destroy);
        _harness.Advance(0.6f);
        AssertNear(new(0, 0, 2), _camera.Owner.Position);
    }

    [Fact]
    public void A_head_that_turns_after_the_cameras_step_is_not_a_frame_behind()
    {
        var head = Add(Vector3.Zero, new VirtualCamera());
        _harness.Step();

        head.Yaw = -90;

        // No step follows the turn, so the projection itself has to take up the head's new yaw.
        AssertNear(new(640, 360, 5), _camera.WorldToScreen(new(-5, 0, 0), _harness.Engine.Screen));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");

    private WorldObject Add(Vector3 position, params Component[] components) => _harness.Do(() =>
    {
        var owner = new WorldObject { LocalPosition = position };
        // Components go on before the owner joins the stage, so they enter it together.
        Array.ForEach(components, owner.Add);
        return _harness.Engine.Stage.Root.Add(owner);
    });
}
