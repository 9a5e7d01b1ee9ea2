/*
 * Converts colours between SkiaSharp's bytes and float vectors; one converted there and back keeps
 * its bytes.
 */
using System.Numerics;
using SkiaSharp;

namespace Quorvane.Engine.Rendering;

/// <summary>Colours as red, green, blue and alpha from 0 to 1.</summary>
public static class ColorVectors
{
    public static Vector4 ToVector(this SKColor color) => new Vector4(color.Red, color.Green, color.Blue, color.Alpha) / 255;

    public static SKColor ToColor(this Vector4 color)
    {
        // Clamping first keeps the casts below within a byte's range; rounding takes 0.5, or
        // 127.5, to 128, where a bare cast gives 127.
        var bytes = Vector4.Round(Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255);
        return new SKColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }
}
