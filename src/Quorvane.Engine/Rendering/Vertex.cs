using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Engine.Rendering;

/// <summary>
/// One corner of a mesh in 24 bytes, laid out as the graphics card reads it. The normal is kept in ten bits a direction, which is
/// finer than any shading shows; glow, gloss and sway run from 0 to 255.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex
{
    private const float Step = 511;

    // The fields lie in the order of their declarations: position, normal, colour, and the four bytes.
    public Vertex(Vector3 position, Vector3 normal, SKColor color, byte glow, byte gloss, byte sway, byte joint)
    {
        Position = position;
        _normal = Pack(normal.X) | (Pack(normal.Y) << 10) | (Pack(normal.Z) << 20);
        Color = color;
        Glow = glow;
        Gloss = gloss;
        Sway = sway;
        Joint = joint;
    }

    public Vector3 Position { get; }

    private readonly uint _normal;

    /// <summary>As given, to within 1/1022 in each direction.</summary>
    public Vector3 Normal => new(Unpack(_normal), Unpack(_normal >> 10), Unpack(_normal >> 20));

    public SKColor Color { get; }

    public byte Glow { get; }

    public byte Gloss { get; }

    public byte Sway { get; }

    public byte Joint { get; }

    // Signed ten-bit parts, the lowest first, as the card's packed normalized format has them.
    private static uint Pack(float part) => (uint)(int)MathF.Round(Math.Clamp(part, -1, 1) * Step) & 0x3FF;

    private static float Unpack(uint bits) => ((int)(bits << 22) >> 22) / Step;
}
