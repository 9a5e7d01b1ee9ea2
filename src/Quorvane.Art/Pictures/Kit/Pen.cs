using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Art.Pictures.Kit;

/// <summary>Paints shapes, given as SVG path data, in the game's style. Light comes from above.</summary>
public sealed class Pen(SKCanvas canvas)
{
    private const float OutlineWidth = 2.4f;
    private const float OutlineDepth = 0.8f;

    /// <summary>A picture cut to its own frame. Every rendering has a pen of its own, so any thread may draw it.</summary>
    public static Sprite Picture(float width, float height, Action<Pen> draw) => new(width, height, target =>
    {
        target.ClipRect(SKRect.Create(width, height));
        draw(new Pen(target));
    });

    /// <summary>Moves the origin until the result is disposed; <paramref name="turn"/> is in degrees, clockwise.</summary>
    public SKAutoCanvasRestore At(float x, float y, float scale = 1, float turn = 0, bool flip = false)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        canvas.Scale(flip ? -scale : scale, scale);
        return scope;
    }

    /// <summary>Paints only inside the shape until the result is disposed.</summary>
    public SKAutoCanvasRestore Inside(string shape)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        using var path = Parse(shape);
        canvas.ClipPath(path, antialias: true);
        return scope;
    }

    /// <summary>Draws once as given and once mirrored about the origin.</summary>
    public void BothSides(Action draw)
    {
        draw();
        using (At(0, 0, flip: true))
            draw();
    }

    public void Fill(string shape, SKColor color)
    {
        using var path = Parse(shape);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills with a gradient from the shape's top to its bottom.</summary>
    public void Down(string shape, params SKColor[] colors) =>
        Fill(shape, box => SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), colors, SKShaderTileMode.Clamp));

    /// <summary>Fills with a gradient from the shape's left to its right.</summary>
    public void Across(string shape, params SKColor[] colors) =>
        Fill(shape, box => SKShader.CreateLinearGradient(new(box.Left, 0), new(box.Right, 0), colors, SKShaderTileMode.Clamp));

    /// <summary>A rounded body: lit on top, with a crescent of shadow below.</summary>
    public void Soft(string shape, SKColor color)
    {
        using var path = Parse(shape);
        var box = path.TightBounds;
        Down(shape, color.Shade(0.08f), color.Shade(0.24f));
        using (Inside(shape))
        using (At(-box.Width * 0.03f, -Math.Min(box.Width, box.Height) * 0.09f))
            Down(shape, color.Lighter(0.34f), color, color.Shade(0.06f));
    }

    /// <summary>A <see cref="Soft"/> body with an outline, for whatever should stand out from scenery.</summary>
    public void Solid(string shape, SKColor color)
    {
        Outline(shape, color);
        Soft(shape, color);
    }

    /// <summary>The outline of a body of that colour; paint the body over it.</summary>
    public void Outline(string shape, SKColor color) => Line(shape, color.Shade(OutlineDepth), OutlineWidth * 2);

    public void Line(string shape, SKColor color, float width)
    {
        using var path = Parse(shape);
        using var paint = new SKPaint { IsAntialias = true, Color = color, IsStroke = true, StrokeWidth = width };
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, paint);
    }

    /// <summary>A thick, outlined line with a lit side: a pipe, a handle, an arm.</summary>
    public void Rod(string shape, SKColor color, float width)
    {
        Line(shape, color.Shade(OutlineDepth), width + OutlineWidth * 2);
        Line(shape, color.Shade(0.16f), width);
        using (At(-width * 0.08f, -width * 0.1f))
            Line(shape, color, width * 0.72f);
    }

    /// <summary>An oval of colour that fades to nothing at its edge: light, blush or a soft shadow.</summary>
    public void Glow(float x, float y, float radiusX, float radiusY, SKColor color)
    {
        var place = SKMatrix.CreateScaleTranslation(radiusX, radiusY, x, y);
        SKColor[] colors = [color, color.Faded(0.82f), color.Faded(0.45f), color.Faded(0.13f), color.WithAlpha(0)];
        var oval = Shapes.Oval(x, y, radiusX, radiusY);
        Fill(oval, _ => SKShader.CreateRadialGradient(default, 1, colors, null, SKShaderTileMode.Clamp, place));
    }

    /// <summary>The shadow on the ground under something that stands at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Shadow(float x, float y, float radius) => Fill(Shapes.Oval(x, y, radius, radius * 0.17f), Palette.Night.Faded(0.16f));

    private static SKPath Parse(string shape) =>
        SKPath.ParseSvgPathData(shape) ?? throw new ArgumentException($"Not path data: {shape}", nameof(shape));

    private void Fill(string shape, Func<SKRect, SKShader> shaderFor)
    {
        using var path = Parse(shape);
        using var shader = shaderFor(path.TightBounds);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }
}
