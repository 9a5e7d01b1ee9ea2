using SkiaSharp;

namespace Quorvane.Engine.UI;

/// <summary>What widgets draw with. It reuses one paint, so a repaint allocates nothing.</summary>
public sealed class Painter(SKCanvas canvas) : IDisposable
{
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly Dictionary<float, SKMaskFilter> _blurs = [];

    public SKCanvas Canvas => canvas;

    /// <summary>Where the canvas's top left corner lies on the screen: not at nought when it holds a widget's kept picture.</summary>
    internal SKPointI Origin { get; set; }

    /// <summary>The shared paint, set to fill with the colour. Good until the next call.</summary>
    public SKPaint Fill(SKColor color)
    {
        _paint.Color = color;
        _paint.Style = SKPaintStyle.Fill;
        return _paint;
    }

    /// <summary>The shared paint, set to draw lines. Good until the next call.</summary>
    public SKPaint Stroke(SKColor color, float width)
    {
        _paint.Color = color;
        _paint.Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = width;
        return _paint;
    }

    /// <summary>A rounded rectangle; a radius beyond half its shorter side makes a pill.</summary>
    public void Box(SKRect rect, float radius, SKColor color) => Round(rect, radius, Fill(color));

    /// <summary>A line just inside the edge of a rounded rectangle.</summary>
    public void Outline(SKRect rect, float radius, SKColor color, float width) =>
        Round(SKRect.Inflate(rect, -width / 2, -width / 2), radius - (width / 2), Stroke(color, width));

    /// <summary>A blurred rounded rectangle that reaches three times <paramref name="blur"/> beyond its edge.</summary>
    public void Shadow(SKRect rect, float radius, SKColor color, float blur)
    {
        if (!_blurs.TryGetValue(blur, out var filter))
            _blurs[blur] = filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        _paint.MaskFilter = filter;
        Box(rect, radius, color);
        _paint.MaskFilter = null;
    }

    public void Dispose()
    {
        _paint.Dispose();
        foreach (var filter in _blurs.Values)
            filter.Dispose();
        canvas.Dispose();
    }

    internal void BeginFade(SKRectI area, float opacity)
    {
        canvas.ResetMatrix();
        var corner = FromScreen(new SKPointI(area.Left, area.Top));
        canvas.SaveLayer(SKRect.Create(corner.X, corner.Y, area.Width, area.Height), Fill(SKColors.Black.WithAlpha((byte)(opacity * 255))));
    }

    /// <summary>A matrix to the screen, made one to this canvas.</summary>
    internal SKMatrix FromScreen(in SKMatrix matrix) => matrix with { TransX = matrix.TransX - Origin.X, TransY = matrix.TransY - Origin.Y };

    internal SKPointI FromScreen(SKPointI point) => new(point.X - Origin.X, point.Y - Origin.Y);

    private void Round(SKRect rect, float radius, SKPaint paint)
    {
        radius = Math.Clamp(radius, 0, Math.Max(0, Math.Min(rect.Width, rect.Height) / 2));
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }
}
