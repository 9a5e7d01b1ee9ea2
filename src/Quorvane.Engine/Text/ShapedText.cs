using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quorvane.Engine.Text;

/// <summary>One line of text turned into glyphs, in as many fonts as its scripts need.</summary>
public sealed class ShapedText : IDisposable
{
    private static readonly ConcurrentDictionary<SKTypeface, SKShaper> Shapers = new();

    private readonly float[] _offsets;

    public ShapedText(string text, TextStyle style)
    {
        Text = text;
        _offsets = new float[text.Length + 1];
        using var builder = new SKTextBlobBuilder();
        using var font = new SKFont(style.Face, style.Size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        foreach (var (start, end, face, isComplex) in Runs(text, font))
        {
            font.Typeface = face;
            var advances = isComplex ? AddShaped(builder, font, text[start..end], _offsets[start]) : AddPlain(builder, font, text[start..end], _offsets[start]);
            for (var i = start; i < end; i++)
                _offsets[i + 1] = _offsets[i] + advances[i - start];
        }

        Glyphs = builder.Build();
    }

    public string Text { get; }

    /// <summary>Null when there is nothing to draw.</summary>
    public SKTextBlob? Glyphs { get; }

    public float Width => _offsets[^1];

    /// <summary>The width of the text before the index.</summary>
    public float OffsetOf(int index) => _offsets[index];

    public void Dispose() => Glyphs?.Dispose();

    // Latin, Greek, Cyrillic and punctuation map letter by letter, which spares most players the shaper's start-up.
    private static bool IsSimple(Rune rune) => rune.Value is < 0x0590 or (>= 0x1E00 and < 0x2300);

    private static List<(int Start, int End, SKTypeface Face, bool IsComplex)> Runs(string text, SKFont own)
    {
        var runs = new List<(int Start, int End, SKTypeface Face, bool IsComplex)>();
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var end = index + rune.Utf16SequenceLength;
            var face = rune.IsAscii || own.ContainsGlyph(rune.Value) ? own.Typeface : FontFallback.For(rune.Value) ?? own.Typeface;
            var isComplex = face != own.Typeface || !IsSimple(rune);

            // Blanks and joiners stay with the run before them, so that right-to-left words keep their order.
            var joins = rune.Value is ' ' or 0x200C or 0x200D or 0xFE0F;
            if (runs.Count > 0 && (joins || (runs[^1].Face == face && runs[^1].IsComplex == isComplex)))
                runs[^1] = runs[^1] with { End = end };
            else
                runs.Add((index, end, face, isComplex));
            index = end;
        }

        return runs;
    }

    private static float[] AddPlain(SKTextBlobBuilder builder, SKFont font, string run, float x)
    {
        var glyphs = font.GetGlyphs(run);
        builder.AddRun(glyphs, font, new SKPoint(x, 0));
        return font.GetGlyphWidths(glyphs);
    }

    private static float[] AddShaped(SKTextBlobBuilder builder, SKFont font, string run, float x)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(run);
        buffer.GuessSegmentProperties();
        var shaped = Shapers.GetOrAdd(font.Typeface, static face => new SKShaper(face)).Shape(buffer, x, 0, font);
        builder.AddPositionedRun(Array.ConvertAll(shaped.Codepoints, glyph => (ushort)glyph), font, shaped.Points);

        var advances = new float[run.Length];
        var positions = buffer.GlyphPositions;
        var total = positions.Sum(position => (float)position.XAdvance);
        for (var i = 0; i < positions.Length && total > 0; i++)
            advances[shaped.Clusters[i]] += positions[i].XAdvance / total * shaped.Width;
        return advances;
    }
}
