/*
 * Gathers one frame's camera, sky and light values into a struct laid out like the uniform block
 * that its GLSL text declares. The constructor fills all but the two shadow fields, which stay
 * zero unless ShadowMaps.Update, given the struct by reference, writes them. That update works
 * from the eye and the camera's forward direction held here, so the constructor has to run first.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Rendering;

namespace Quorvane.Desktop.Rendering;

/// <summary>What every world shader knows about the frame. The fields match <see cref="Declaration"/> one for one.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct FrameUniforms
{
    /// <summary>
    /// A mat4 takes 64 bytes and a vec4 16, so std140 adds no padding: 2 * 64 + 14 * 16 = 352 bytes
    /// on both sides. Reordering one side alone breaks the match.
    /// </summary>
    public const string Declaration = """
        layout(std140) uniform Frame {
            mat4 viewProjection, sceneryShadowView;
            vec4 movingShadowFrame; // xy: its centre in the scenery's map, z: its magnification, w: one texel
            vec4 eye; // w: seconds
            vec4 cameraRight, cameraUp, cameraForward; // w: half the picture's extent at a distance of 1
            vec4 zenith, midSky, horizon; // w: the fog's start and depth
            vec4 sunDirection; // w: the strength of its disc
            vec4 sunLight, skyLight, groundLight, rimLight;
            vec4 fillLight; // w: the floodlit radius
        };

        """;

    // Wrapping keeps the shaders' single precision fine enough in a long game.
    private const double TimeWrap = 3600;

    public Matrix4x4 ViewProjection;
    public Matrix4x4 SceneryShadowView;
    public Vector4 MovingShadowFrame;
    public Vector4 Eye;
    public Vector4 CameraRight;
    public Vector4 CameraUp;
    public Vector4 CameraForward;
    public Vector4 Zenith;
    public Vector4 MidSky;
    public Vector4 Horizon;
    public Vector4 SunDirection;
    public Vector4 SunLight;
    public Vector4 SkyLight;
    public Vector4 GroundLight;
    public Vector4 RimLight;
    public Vector4 FillLight;

    public FrameUniforms(Camera camera, Screen screen, Atmosphere air, double time)
    {
        ViewProjection = camera.ViewProjection(screen);
        var pose = camera.Owner;
        // Half the picture's height at a distance of 1: 90 degrees give tan(45°) = 1, and a 1600
        // by 900 screen then has a half width of 1.78.
        var halfHeight = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        // The remainder is taken in double precision before narrowing: 3605 seconds become 5.
        Eye = new Vector4(pose.Position, (float)(time % TimeWrap));
        CameraRight = new Vector4(pose.Right, halfHeight * screen.Width / screen.Height);
        CameraUp = new Vector4(Vector3.Cross(pose.Forward, pose.Right), halfHeight);
        CameraForward = new Vector4(pose.Forward, 0);
        Zenith = air.Zenith.ToVector() with { W = air.FogStart };
        MidSky = air.MidSky.ToVector() with { W = air.FogDepth };
        Horizon = air.Horizon.ToVector();
        SunDirection = new Vector4(air.SunDirection, air.ShowsSun ? 1 : 0);
        SunLight = air.SunLight.ToVector();
        SkyLight = air.SkyLight.ToVector();
        GroundLight = air.GroundLight.ToVector();
        RimLight = air.RimLight.ToVector();
        FillLight = air.FillLight.ToVector() with { W = air.FloodlitRadius };
    }
}
