using System.Numerics;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Engine.Rendering;

/// <summary>A scene's sky, light and air. The defaults are a clear day.</summary>
public sealed class Atmosphere : Component
{
    public SKColor Zenith { get; init; } = 0xFF3C8FE6;

    public SKColor MidSky { get; init; } = 0xFF83C5F7;

    /// <summary>The lowest band of the sky, and the colour of the fog.</summary>
    public SKColor Horizon { get; init; } = 0xFFD9F0FA;

    /// <summary>Towards the sun.</summary>
    public Vector3 SunDirection { get; init => field = Vector3.Normalize(value); } = Vector3.Normalize(new(-0.55f, 0.7f, -0.45f));

    /// <summary>Added to the ambient light on a surface that faces the sun.</summary>
    public SKColor SunLight { get; init; } = 0xFF706240;

    /// <summary>The ambient light from above.</summary>
    public SKColor SkyLight { get; init; } = 0xFFA3B0D0;

    /// <summary>The ambient light from below.</summary>
    public SKColor GroundLight { get; init; } = 0xFF9A9890;

    /// <summary>The light that catches outlines.</summary>
    public SKColor RimLight { get; init; } = 0xFF384048;

    /// <summary>A soft light from the viewer on whatever is not scenery, so that a face reads even in shadow.</summary>
    public SKColor FillLight { get; init; } = 0xFF3E341C;

    /// <summary>Scenery within this distance of the origin takes some of the fill light too, as if floodlit.</summary>
    public float FloodlitRadius { get; init; }

    /// <summary>The sun's disc shows in the sky.</summary>
    public bool ShowsSun { get; init; } = true;

    /// <summary>The distance at which the fog begins.</summary>
    public float FogStart { get; init; } = 20;

    /// <summary>How far beyond its start the fog has swallowed half of a colour.</summary>
    public float FogDepth { get; init; } = 150;

    /// <summary>Shadows are cast within this distance of the origin.</summary>
    public float ShadowRadius { get; init; } = 28;
}
