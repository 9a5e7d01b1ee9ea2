using SkiaSharp;

namespace Quorvane.Gallery;

/// <summary>One thing on show, by a name that is unique in its kind, with the shape of its picture and a way to draw it at a size.</summary>
public sealed record Exhibit(string Name, SKSizeI Shape, Func<Studio, SKSizeI, SKImage> Draw)
{
    /// <summary>The largest size of its shape that fits the box.</summary>
    public SKSizeI FitIn(int width, int height)
    {
        var scale = Math.Min((float)width / Shape.Width, (float)height / Shape.Height);
        return new SKSizeI(Math.Max(1, (int)MathF.Round(Shape.Width * scale)), Math.Max(1, (int)MathF.Round(Shape.Height * scale)));
    }
}
