using SkiaSharp;

namespace Quorvane.Engine.Text;

public readonly record struct TextStyle(SKTypeface Face, float Size, SKColor Color)
{
    public float LineHeight => MathF.Round(Size * 1.36f);

    /// <summary>From the top of a line to its baseline, chosen so that capitals and digits sit in the middle.</summary>
    public float Baseline => (LineHeight + (Size * 0.714f)) / 2;
}
