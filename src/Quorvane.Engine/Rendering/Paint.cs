using System.Numerics;
using SkiaSharp;

namespace Quorvane.Engine.Rendering;

/// <summary>How a shape's surface looks. A plain colour converts to it.</summary>
public readonly record struct Paint
{
    private readonly SKColor _color;
    private readonly Func<Vector3, Vector3, SKColor>? _colorAt;

    public Paint(SKColor color) => _color = color;

    /// <summary>Colours each vertex by its position and normal, both in the space in which the shape was given.</summary>
    public Paint(Func<Vector3, Vector3, SKColor> colorAt) => _colorAt = colorAt;

    /// <summary>From 0, lit by the scene, to 1, shining in its own colour.</summary>
    public float Glow { get; init; }

    /// <summary>From 0, matt, to 1, with the highlight of metal or an eye.</summary>
    public float Gloss { get; init; }

    public static implicit operator Paint(SKColor color) => new(color);

    public static implicit operator Paint(uint argb) => new(new SKColor(argb));

    public static Paint Glowing(SKColor color, float glow = 1) => new(color) { Glow = glow };

    public static Paint Glossy(SKColor color, float gloss = 1) => new(color) { Gloss = gloss };

    /// <summary>Fades from one colour to another between two heights.</summary>
    public static Paint Gradient(SKColor bottom, SKColor top, float fromY, float toY) => new((position, _) =>
        Vector4.Lerp(bottom.ToVector(), top.ToVector(), Math.Clamp((position.Y - fromY) / (toY - fromY), 0, 1)).ToColor());

    public SKColor ColorAt(Vector3 position, Vector3 normal) => _colorAt?.Invoke(position, normal) ?? _color;
}
