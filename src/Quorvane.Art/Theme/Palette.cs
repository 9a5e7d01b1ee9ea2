using SkiaSharp;

namespace Quorvane.Art.Theme;

/// <summary>The game's colours, by role.</summary>
public static class Palette
{
    public static readonly SKColor Night = new(0xFF14213D);
    public static readonly SKColor Card = new(0xFFFFFDF7);
    public static readonly SKColor Well = new(0xFFEEF1F6);
    public static readonly SKColor Line = new(0xFFD5DBE8);
    public static readonly SKColor Ink = new(0xFF1D2740);
    public static readonly SKColor MutedInk = new(0xFF5B6784);
    public static readonly SKColor White = SKColors.White;
    /// <summary>The ground of what lies over the world.</summary>
    public static readonly SKColor Glass = Night.Faded(0.68f);

    public static readonly SKColor Go = new(0xFF12A37F);
    public static readonly SKColor Shop = new(0xFF2F8FEA);
    public static readonly SKColor Game = new(0xFFFFB627);
    public static readonly SKColor Danger = new(0xFFE5484D);
    public static readonly SKColor Hungry = new(0xFFFF8A3D);
    public static readonly SKColor Sick = new(0xFF9B6BDF);

    /// <summary>A lab tube's painted metal and the light in its glass, the same in every place and in every picture of one.</summary>
    public static readonly SKColor TubeTrim = Go;
    public static readonly SKColor TubeLight = new(0xFF4FE3D6);

    /// <summary>Dims what lies behind something modal.</summary>
    public static readonly SKColor Scrim = Night.Faded(0.62f);

    public static SKColor Mix(this SKColor from, SKColor to, float amount)
    {
        byte Channel(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, amount));
        return new SKColor(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue), Channel(from.Alpha, to.Alpha));
    }

    public static SKColor Lighter(this SKColor color, float amount) => color.Mix(White.WithAlpha(color.Alpha), amount);

    /// <summary>Darkens towards the night blue, which keeps shadows from turning muddy.</summary>
    public static SKColor Darker(this SKColor color, float amount) => color.Mix(Night.WithAlpha(color.Alpha), amount);

    public static SKColor Faded(this SKColor color, float opacity) => color.WithAlpha((byte)(color.Alpha * opacity));
}
