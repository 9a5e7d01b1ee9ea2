/*
 * Paints a strip of square cells, one for each particle shape in the order of the enum's values
 * and a last one for the blob shadow. The loop moves the canvas to each cell's centre and scales
 * it, so the shapes are written in small units around zero, whatever the cell's size. Each is
 * built from a radial gradient, a filled outline or both. The caller owns the returned bitmap.
 */
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Desktop.Rendering;

/// <summary>White pictures of the particle shapes in one row, followed by the blob shadow's.</summary>
internal static class ParticleAtlas
{
    /// <summary>
    /// Counts on Crumb having the highest value in the enum: a shape placed after it would share
    /// its cell with the shadow.
    /// </summary>
    public const int ShadowCell = (int)ParticleShape.Crumb + 1;
    public const int Cells = ShadowCell + 1;

    private const int CellSize = 64;

    public static SKBitmap Draw()
    {
        var bitmap = new SKBitmap(Cells * CellSize, CellSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        for (var cell = 0; cell < Cells; cell++)
        {
            // Each shape spans -10 to 10, with a margin that keeps its neighbours out of the smaller copies.
            canvas.ResetMatrix();
            // Cell 1 is centred at (96, 32). A unit is 64 / 22 = 2.9 pixels, so a shape 20 units
            // wide covers about 58 of the 64 and leaves some 3 free on either side.
            canvas.Translate((cell + 0.5f) * CellSize, CellSize / 2f);
            canvas.Scale(CellSize / 22f);
            if (cell == ShadowCell)
                Radial(canvas, (0, 255), (0.45f, 215), (0.75f, 85), (1, 0));
            else
                Draw(canvas, (ParticleShape)cell);
        }

        return bitmap;
    }

    private static void Draw(SKCanvas canvas, ParticleShape shape)
    {
        switch (shape)
        {
            case ParticleShape.Dot:
                Radial(canvas, (0, 255), (0.25f, 220), (0.55f, 80), (0.8f, 18), (1, 0));
                break;
            case ParticleShape.Bubble:
                Radial(canvas, (0, 25), (0.65f, 55), (0.84f, 150), (0.92f, 255), (1, 0));
                Fill(canvas, "M-6 -2Q-5.5 -5.5 -2 -6Q-3.5 -3.5 -6 -2Z", 1.4f);
                break;
            case ParticleShape.Sparkle:
                Radial(canvas, (0, 170), (0.35f, 60), (0.8f, 0));
                Fill(canvas, "M0 -10Q1 -1 10 0Q1 1 0 10Q-1 1 -10 0Q-1 -1 0 -10Z", 0.2f);
                break;
            case ParticleShape.Star:
                Fill(canvas, "M0 -8.6L2.6 -3.4L8.2 -2.6L4.1 1.4L5.1 7L0 4.4L-5.1 7L-4.1 1.4L-8.2 -2.6L-2.6 -3.4Z", 2.4f);
                break;
            case ParticleShape.Heart:
                Fill(canvas, "M0 8C-13 -1 -7 -12 0 -4.5C7 -12 13 -1 0 8Z", 2);
                break;
            case ParticleShape.Plus:
                Fill(canvas, "M-1.5 -8H1.5V-1.5H8V1.5H1.5V8H-1.5V1.5H-8V-1.5H-1.5Z", 3);
                break;
            case ParticleShape.Leaf:
                Fill(canvas, "M0 -9C7 -4 6 5 0 9C-6 5 -7 -4 0 -9Z", 0.6f);
                break;
            case ParticleShape.Crumb:
                Fill(canvas, "M-5 -4L2 -6L6 0L2 6L-5 3Z", 5);
                break;
        }
    }

    /// <summary>
    /// The stroke rounds the corners and also widens the shape by half its width: the star's tip at
    /// -8.6 with a rounding of 2.4 reaches -9.8, still within the span of 10.
    /// </summary>
    private static void Fill(SKCanvas canvas, string outline, float rounding)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = rounding,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Stops are fractions of the radius of 10, in rising order: 0.45 lies 4.5 units from the
    /// centre. The last stop has an alpha of 0, so the circle's rim does not show.
    /// </summary>
    private static void Radial(SKCanvas canvas, params (float At, byte Alpha)[] stops)
    {
        SKColor[] colors = [.. stops.Select(stop => SKColors.White.WithAlpha(stop.Alpha))];
        using var shader = SKShader.CreateRadialGradient(default, 10, colors, [.. stops.Select(stop => stop.At)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(0, 0, 10, paint);
    }
}
