using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quorvane.Engine.Text;

/// <summary>
/// One line of text turned into glyphs, in as many fonts as its scripts need, with emoji in colour where the system has a colour
/// font. A character that no installed font has is drawn as an empty box, so that it is never an invisible gap.
/// </summary>
public sealed class ShapedText : IDisposable
{
    private static readonly ConcurrentDictionary<SKTypeface, SKShaper> Shapers = new();

    private readonly float[] _offsets;
    private readonly SKRect[] _boxes;
    private readonly float _boxLine;

    public ShapedText(string text, TextStyle style)
    {
        Text = text;
        _offsets = new float[text.Length + 1];
        var boxes = new List<SKRect>();
        var faces = new List<SKTypeface>();
        using var builder = new SKTextBlobBuilder();
        using var font = new SKFont(style.Face, style.Size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        foreach (var (start, end, face, isComplex) in Runs(text, font))
        {
            var x = _offsets[start];
            float[] advances;
            if (face is null)
            {
                advances = AddBoxes(boxes, text[start..end], style.Size, x);
            }
            else
            {
                if (!faces.Contains(face))
                    faces.Add(face);
                font.Typeface = face;
                advances = isComplex ? AddShaped(builder, font, text[start..end], x) : AddPlain(builder, font, text[start..end], x);
            }

            for (var i = start; i < end; i++)
                _offsets[i + 1] = _offsets[i] + advances[i - start];
        }

        Glyphs = builder.Build();
        _boxes = [.. boxes];
        Faces = faces;
        _boxLine = Math.Max(1, style.Size / 14);
    }

    public string Text { get; }

    /// <summary>Null when there are no glyphs to draw; the boxes of missing characters are not among them.</summary>
    public SKTextBlob? Glyphs { get; }

    /// <summary>The faces that the glyphs are drawn in, each once, in the order of their first use.</summary>
    public IReadOnlyList<SKTypeface> Faces { get; }

    /// <summary>Nothing would be drawn.</summary>
    public bool IsBlank => Glyphs is null && _boxes.Length == 0;

    public float Width => _offsets[^1];

    /// <summary>The width of the text before the index.</summary>
    public float OffsetOf(int index) => _offsets[index];

    /// <summary>Draws the glyphs and the boxes with the paint, its baseline starting at the point. The paint is left as it was given.</summary>
    public void Draw(SKCanvas canvas, float x, float y, SKPaint paint)
    {
        if (Glyphs is { } glyphs)
            canvas.DrawText(glyphs, x, y, paint);
        if (_boxes.Length == 0)
            return;

        var (style, width) = (paint.Style, paint.StrokeWidth);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Math.Max(width, _boxLine);
        foreach (var box in _boxes)
            canvas.DrawRect(box.Left + x, box.Top + y, box.Width, box.Height, paint);
        (paint.Style, paint.StrokeWidth) = (style, width);
    }

    public void Dispose() => Glyphs?.Dispose();

    // Latin, Greek, Cyrillic and punctuation map letter by letter, which spares most players the shaper's start-up.
    private static bool IsSimple(Rune rune) => rune.Value is < 0x0590 or (>= 0x1E00 and < 0x2300);

    // Runs of whole grapheme clusters, so that a keycap, a flag or a family joined by joiners goes to one font and is shaped as one.
    private static List<(int Start, int End, SKTypeface? Face, bool IsComplex)> Runs(string text, SKFont own)
    {
        var runs = new List<(int Start, int End, SKTypeface? Face, bool IsComplex)>();
        for (int index = 0, length; index < text.Length; index += length)
        {
            length = StringInfo.GetNextTextElementLength(text, index);
            var cluster = text.AsSpan(index, length);
            Rune.DecodeFromUtf16(cluster, out var first, out var firstLength);
            var face = FaceFor(cluster, first, own);
            var isComplex = face != own.Typeface || !IsSimple(first) || length > firstLength;

            // Blanks stay with the run before them, so that right-to-left words keep their order.
            var joins = cluster is " " && runs.Count > 0 && runs[^1].Face is { } before && FontFallback.HasBlankIn(before);
            if (runs.Count > 0 && (joins || (runs[^1].Face == face && runs[^1].IsComplex == isComplex)))
                runs[^1] = runs[^1] with { End = index + length };
            else
                runs.Add((index, index + length, face, isComplex));
        }

        return runs;
    }

    private static SKTypeface? FaceFor(ReadOnlySpan<char> cluster, Rune first, SKFont own)
    {
        if (Emoji.IsPicture(cluster) && FontFallback.ForPicture(first.Value) is { } picture)
            return picture;
        return first.IsAscii || own.ContainsGlyph(first.Value) ? own.Typeface : FontFallback.For(first.Value, own.Typeface);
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

    // One box for each cluster, about as wide as a letter and as tall as a capital, standing on the baseline.
    private static float[] AddBoxes(List<SKRect> boxes, string run, float size, float x)
    {
        var advances = new float[run.Length];
        for (int index = 0, length; index < run.Length; index += length)
        {
            length = StringInfo.GetNextTextElementLength(run, index);
            boxes.Add(new SKRect(x + (size * 0.08f), -size * 0.72f, x + (size * 0.52f), 0));
            advances[index] = size * 0.6f;
            x += advances[index];
        }

        return advances;
    }
}
