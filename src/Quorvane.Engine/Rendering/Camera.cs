using System.Numerics;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Rendering;

/// <summary>Looks along its object's forward direction.</summary>
public sealed class Camera : Component<WorldObject>
{
    public const float NearPlane = 0.1f;
    public const float FarPlane = 600;

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 55;

    /// <summary>A camera of the interface: it belongs in a <see cref="Stack"/> and never draws the world.</summary>
    public bool IsOverlay { get; init; }

    /// <summary>The interface cameras whose pictures lie over this one's.</summary>
    public List<Camera> Stack { get; } = [];

    /// <summary>Draws solid things from near to far, so that what they hide is not shaded. It gains little from above.</summary>
    public bool OcclusionCulling { get; set; } = true;

    /// <summary>The camera that draws the world: the one enabled last that is no overlay.</summary>
    public static Camera? Main(Stage stage)
    {
        var cameras = stage.Live<Camera>();
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (!cameras[i].IsOverlay)
                return cameras[i];
        }

        return null;
    }

    /// <summary>World space to clip space, with depth from -1 to 1.</summary>
    public Matrix4x4 ViewProjection(Screen screen)
    {
        // What the virtual camera hangs on may have moved since the director's own step.
        Owner.GetComponent<CameraDirector>()?.Place();
        var view = Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Owner.Rotation));
        var zoom = 1 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return view * new Matrix4x4
        {
            M11 = zoom * screen.Height / screen.Width,
            M22 = zoom,
            M33 = (FarPlane + NearPlane) / (FarPlane - NearPlane),
            M34 = 1,
            M43 = -2 * FarPlane * NearPlane / (FarPlane - NearPlane),
        };
    }

    /// <summary>X and Y are device pixels from the top left. Z is the distance ahead of the camera, negative behind it.</summary>
    public Vector3 WorldToScreen(Vector3 point, Screen screen)
    {
        var clip = Vector4.Transform(point, ViewProjection(screen));
        var depth = MathF.Max(MathF.Abs(clip.W), 1e-4f);
        return new Vector3((1 + (clip.X / depth)) * screen.Width / 2, (1 - (clip.Y / depth)) * screen.Height / 2, clip.W);
    }
}
