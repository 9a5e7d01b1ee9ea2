using System.Collections.Concurrent;
using SkiaSharp;

namespace Quorvane.Engine.Text;

/// <summary>
/// Finds an installed font for a character that the game's own font lacks, in the weight, width and slant of the face it stands
/// in for. Every answer is kept, so each character is looked up once for each style.
/// </summary>
internal static class FontFallback
{
    // The OpenType tables that hold colour pictures: bitmaps (Noto, Apple) or layers (Segoe).
    private static readonly uint[] ColourTables = [Tag("CBDT"), Tag("sbix"), Tag("COLR"), Tag("SVG ")];

    private static readonly ConcurrentDictionary<(int CodePoint, Style Style), SKTypeface?> ForText = new();
    private static readonly ConcurrentDictionary<int, SKTypeface?> ForPictures = new();
    private static readonly ConcurrentDictionary<Style, ConcurrentQueue<SKTypeface>> Found = new();
    private static readonly ConcurrentDictionary<Style, SKTypeface[]> Named = new();
    private static readonly ConcurrentDictionary<SKTypeface, bool> HasBlank = new();
    private static readonly Lazy<SKTypeface[]> EmojiFaces = new(FindEmojiFaces);

    /// <summary>A face for the character in the style of <paramref name="own"/>, or null when no installed font has it.</summary>
    public static SKTypeface? For(int codePoint, SKTypeface own) =>
        ForText.GetOrAdd((codePoint, new Style(own.FontWeight, own.FontWidth, own.FontSlant)), static key => Search(key.CodePoint, key.Style));

    /// <summary>A colour emoji face that has the character, or null when none is installed that has it.</summary>
    public static SKTypeface? ForPicture(int codePoint) =>
        ForPictures.GetOrAdd(codePoint, static codePoint => Array.Find(EmojiFaces.Value, face => face.Has(codePoint)));

    /// <summary>Whether the face can draw a blank, so that a blank may join a run in it.</summary>
    public static bool HasBlankIn(SKTypeface face) => HasBlank.GetOrAdd(face, static face => face.Has(' '));

    private static bool Has(this SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }

    private static SKTypeface? Search(int codePoint, Style style)
    {
        // A font found earlier for this style comes first, which keeps the letters of one script together.
        var found = Found.GetOrAdd(style, static _ => new ConcurrentQueue<SKTypeface>());
        if (found.FirstOrDefault(face => face.Has(codePoint)) is { } known)
            return known;

        using var wanted = new SKFontStyle(style.Weight, style.Width, style.Slant);
        var match = Array.Find(Named.GetOrAdd(style, static (_, wanted) => FindNamed(wanted), wanted), face => face.Has(codePoint))
            ?? SKFontManager.Default.MatchCharacter(SystemFonts.Fallback, wanted, null, codePoint);

        // Some systems answer with their default font whether or not it has the character.
        if (match is null || !match.Has(codePoint))
            return null;

        // A colour font is kept out, so that a symbol shown as text never turns into a picture because another one was.
        if (!found.Contains(match) && !IsColour(match))
            found.Enqueue(match);
        return match;
    }

    // A family that is not installed may come back as another font, which is welcome only where it has the character; names are
    // not compared, since Windows gives them in the player's language.
    private static SKTypeface[] FindNamed(SKFontStyle style) =>
        [.. SystemFonts.Text.Select(family => SKFontManager.Default.MatchFamily(family, style)).OfType<SKTypeface>().Distinct()];

    // Any colour font will do here, so a generic name that the system resolves to one is welcome.
    private static SKTypeface[] FindEmojiFaces()
    {
        using var style = new SKFontStyle();
        return [.. SystemFonts.Emoji.Select(family => SKFontManager.Default.MatchFamily(family, style)).OfType<SKTypeface>().Where(IsColour).Distinct()];
    }

    private static bool IsColour(SKTypeface face) => face.GetTableTags().Intersect(ColourTables).Any();

    private static uint Tag(string name) => (uint)((name[0] << 24) | (name[1] << 16) | (name[2] << 8) | name[3]);

    private readonly record struct Style(int Weight, int Width, SKFontStyleSlant Slant);
}
