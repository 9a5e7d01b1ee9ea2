/*
 * Gives the widgets shared sizes as compile-time constants, with two shadows built from the
 * palette's night blue, so that a change here also moves sizes derived from them, such as a
 * field's height of 56 - 4 = 52.
 */
using Quorvane.Engine.UI;

namespace Quorvane.Art.Theme;

/// <summary>Sizes on the 8-point grid of a 1280 by 720 screen.</summary>
public static class Metrics
{
    public const float Tiny = 4;
    public const float Small = 8;
    public const float Medium = 16;
    public const float Large = 24;
    public const float Huge = 32;

    public const float ControlHeight = 56;
    /// <summary>
    /// ChunkyButton also tightens its corners below this plus Small, 44 + 8 = 52 units of height.
    /// </summary>
    public const float CompactHeight = 44;
    public const float ControlRadius = 16;
    public const float CardRadius = 28;
    public const float IconSize = 24;
    public const float SpotHeight = 168;
    public const float TopBarHeight = 72;

    public const float DialogWidth = 496;
    public const float WindowWidth = 1120;
    public const float WindowHeight = 616;

    public static readonly Shadow CardShadow = new(Palette.Night.Faded(0.35f), Blur: 14, Drop: 10);
    public static readonly Shadow SmallShadow = new(Palette.Night.Faded(0.25f), Blur: 5, Drop: 4);
}
