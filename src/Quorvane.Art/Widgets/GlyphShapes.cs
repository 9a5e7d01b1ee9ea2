using System.Collections.Concurrent;
using SkiaSharp;

namespace Quorvane.Art.Widgets;

/// <summary>The outlines that the build embedded: one line of SVG path data for each <see cref="Glyph"/>, in its order.</summary>
internal static class GlyphShapes
{
    private static readonly string[] Outlines = ReadOutlines();
    private static readonly ConcurrentDictionary<Glyph, SKPath> Parsed = new();

    public static SKPath Of(Glyph glyph) => Parsed.GetOrAdd(glyph, static key => SKPath.ParseSvgPathData(Outlines[(int)key]));

    private static string[] ReadOutlines()
    {
        using var reader = new StreamReader(typeof(GlyphShapes).Assembly.GetManifestResourceStream("Glyphs.txt")!);
        return reader.ReadToEnd().Split('\n');
    }
}
