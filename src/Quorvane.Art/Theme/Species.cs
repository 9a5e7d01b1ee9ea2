using SkiaSharp;

namespace Quorvane.Art.Theme;

/// <summary>The six animals, numbered as the backend's model numbers are.</summary>
public enum Species
{
    Bunny = 1,
    Chick,
    Fox,
    Frog,
    Panda,
    Axolotl,
}

/// <summary>An animal's colours, shared by its model and its pictures.</summary>
public readonly record struct Coat(SKColor Body, SKColor Belly, SKColor Accent)
{
    public static Coat Of(Species species) => species switch
    {
        Species.Bunny => new(0xFFE9E0F7, 0xFFFFFFFF, 0xFFFF9DB8),
        Species.Chick => new(0xFFFFD43B, 0xFFFFF0A6, 0xFFFF8A3D),
        Species.Fox => new(0xFFF47B33, 0xFFFFF3E2, 0xFF4A2C2A),
        Species.Frog => new(0xFF62C554, 0xFFE6F7B5, 0xFF2F8F4E),
        Species.Panda => new(0xFFFAFAF5, 0xFFFFFFFF, 0xFF2B3045),
        Species.Axolotl => new(0xFFFFB3CC, 0xFFFFE3EC, 0xFFF0568F),
        _ => throw new ArgumentOutOfRangeException(nameof(species)),
    };
}
