using SkiaSharp;

namespace Quorvane.Art.Places;

/// <summary>The colours of one station's buildings and machines.</summary>
/// <param name="Trim">Its painted parts.</param>
/// <param name="Energy">What glows in its conduits and tanks.</param>
/// <param name="Deck">The platform's tiles.</param>
/// <param name="Inlay">The platform's border and emblem.</param>
/// <param name="Pane">The glass of its dome.</param>
/// <param name="IsDark">Lamps and windows are lit.</param>
internal sealed record Livery(SKColor Trim, SKColor Energy, SKColor Deck, SKColor Inlay, SKColor Pane, bool IsDark = false)
{
    public static readonly SKColor Shell = 0xFFF4F3EE;
    public static readonly SKColor Steel = 0xFFA9B7CC;
    public static readonly SKColor Slate = 0xFF44547A;
    public static readonly SKColor Wood = 0xFFC98F56;
    public static readonly SKColor Lamplight = 0xFFFFD680;
}
