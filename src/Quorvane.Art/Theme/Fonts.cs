/*
 * Loads the typefaces once, when the class is first used, from resources embedded in this
 * assembly, and hands the same instances to all callers. Names must match the resources exactly.
 */
using SkiaSharp;

namespace Quorvane.Art.Theme;

/// <summary>The three weights of Open Sans that the game embeds.</summary>
public static class Fonts
{
    public static SKTypeface Regular { get; } = Load("OpenSans-Regular.ttf");

    public static SKTypeface Bold { get; } = Load("OpenSans-Bold.ttf");

    public static SKTypeface ExtraBold { get; } = Load("OpenSans-ExtraBold.ttf");

    private static SKTypeface Load(string name)
    {
        using var file = typeof(Fonts).Assembly.GetManifestResourceStream(name)!;
        using var data = SKData.Create(file);
        return SKTypeface.FromData(data);
    }
}
