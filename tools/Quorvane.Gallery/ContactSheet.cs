/*
 * Lays a kind's exhibits out on a grid, left to right and then down, on a surface whose size is
 * worked out from their count and the cell before anything is drawn. The studio draws each exhibit
 * at the size that fits its cell, and the result is centred there over its name. The caller
 * disposes of the returned image.
 */
using Quorvane.Art.Theme;
using SkiaSharp;

namespace Quorvane.Gallery;

/// <summary>All the exhibits of a kind on one picture, in rows, each in its own cell over its name.</summary>
public static class ContactSheet
{
    private const int Gap = 16;
    private const int LabelHeight = 28;
    private const int TitleHeight = 56;
    private const float LabelSize = 15;
    private const float TitleSize = 26;

    public static SKImage Draw(Kind kind, Studio studio)
    {
        var (cellWidth, cellHeight) = kind.Cell;
        // A kind with fewer exhibits than columns gets a narrower sheet. It needs at least one,
        // because the next line divides by this.
        var columns = Math.Min(kind.Columns, kind.Exhibits.Count);
        // Rounds up, so a part-filled row counts: 9 exhibits in 7 columns give (9 + 6) / 7 = 2.
        var rows = (kind.Exhibits.Count + columns - 1) / columns;
        // Each pitch includes the gap after its cell, so one more gap at the left evens the
        // margins: 3 columns of 256 give 16 + 3 * 272 = 832.
        var (pitchX, pitchY) = (cellWidth + Gap, cellHeight + LabelHeight + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(Gap + (columns * pitchX), TitleHeight + (rows * pitchY), SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Palette.Card);
        using var titleFont = new SKFont(Fonts.ExtraBold, TitleSize);
        using var labelFont = new SKFont(Fonts.Bold, LabelSize);
        using var ink = new SKPaint { Color = Palette.Ink, IsAntialias = true };
        using var well = new SKPaint { Color = Palette.Well };
        canvas.DrawText($"{kind.Name} ({kind.Exhibits.Count})", Gap, TitleHeight - 18, SKTextAlign.Left, titleFont, ink);

        for (var i = 0; i < kind.Exhibits.Count; i++)
        {
            var exhibit = kind.Exhibits[i];
            var cell = SKRect.Create(Gap + (i % columns * pitchX), TitleHeight + (i / columns * pitchY), cellWidth, cellHeight);
            canvas.DrawRect(cell, well);
            var size = exhibit.FitIn(cellWidth, cellHeight);
            using (var picture = exhibit.Draw(studio, size))
                canvas.DrawImage(picture, cell.MidX - (size.Width / 2f), cell.MidY - (size.Height / 2f), SKSamplingOptions.Default);
            canvas.DrawText(Shortened(exhibit.Name, cellWidth, labelFont), cell.Left, cell.Bottom + LabelHeight - 8, SKTextAlign.Left, labelFont, ink);
        }

        return surface.Snapshot();
    }

    private static string Shortened(string name, float width, SKFont font)
    {
        var text = name;
        // The first pass trades two characters for the ellipsis, and later ones drop the old
        // ellipsis with one more: "Panda", "Pan…", "Pa…". Each pass is one shorter, so the loop
        // ends, at the latest with the ellipsis alone.
        while (text.Length > 1 && font.MeasureText(text) > width)
            text = text[..^2] + "…";
        return text;
    }
}
