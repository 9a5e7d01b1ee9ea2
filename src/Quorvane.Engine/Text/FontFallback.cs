using System.Collections.Concurrent;
using SkiaSharp;

namespace Quorvane.Engine.Text;

/// <summary>Finds an installed font for a character that the game's own font lacks.</summary>
internal static class FontFallback
{
    private static readonly ConcurrentDictionary<int, SKTypeface?> ByCodePoint = new();
    private static readonly ConcurrentQueue<SKTypeface> Found = new();

    private static bool Has(this SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }

    public static SKTypeface? For(int codePoint) => ByCodePoint.GetOrAdd(codePoint, Search);

    private static SKTypeface? Search(int codePoint)
    {
        // A font found earlier comes first, which keeps the letters of one script together.
        if (Found.FirstOrDefault(face => face.Has(codePoint)) is { } known)
            return known;

        var match = SKFontManager.Default.MatchCharacter(codePoint);
        if (match is not null)
            Found.Enqueue(match);
        return match;
    }
}
