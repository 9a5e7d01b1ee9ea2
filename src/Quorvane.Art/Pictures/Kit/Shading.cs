using Quorvane.Art.Theme;
using SkiaSharp;

namespace Quorvane.Art.Pictures.Kit;

internal static class Shading
{
    private static readonly SKColor Dusk = new(0xFF4A4F94);

    /// <summary>The colour in shadow as a painter mixes it: richer and turned towards violet, so yellow goes amber, not olive.</summary>
    public static SKColor Shade(this SKColor color, float depth)
    {
        color.ToHsv(out var hue, out var saturation, out var value);
        if (saturation < 18)
            return color.Mix(Dusk, depth * 0.8f);
        var turn = hue is > 70 and < 260 ? 24 : -24;
        return SKColor.FromHsv((hue + turn * depth + 360) % 360, Math.Min(100, saturation + 34 * depth), value * (1 - 0.52f * depth));
    }
}
