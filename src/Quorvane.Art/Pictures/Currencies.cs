using Quorvane.Art.Pictures.Figures;
using Quorvane.Art.Pictures.Kit;
using Quorvane.Engine.UI;

namespace Quorvane.Art.Pictures;

/// <summary>The square icons that go with every amount.</summary>
public static class Currencies
{
    /// <summary>The shop balance.</summary>
    public static Sprite Gem { get; } = Pen.Picture(100, 100, pen => pen.Gem(50, 49, 0.99f));

    /// <summary>The game balance.</summary>
    public static Sprite Coin { get; } = Pen.Picture(100, 100, pen => pen.Coin(50, 50, 1));
}
