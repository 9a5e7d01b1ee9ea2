using System.Numerics;
using SkiaSharp;

namespace Quorvane.Engine.UI;

public enum ImageFit
{
    /// <summary>The whole picture shows.</summary>
    Contain,

    /// <summary>The picture fills the widget and is cropped.</summary>
    Cover,
}

/// <summary>Shows a sprite. It is drawn once at the size it has on screen, and copied from then on.</summary>
public sealed class Image : Widget
{
    // A hidden picture this large, a backdrop, gives its pixels back; smaller ones are shown again too often for that.
    private const int LargestKeptWhileHidden = 512 * 512;

    // A large picture is drawn in bands side by side, each on a thread of its own: a backdrop would hold up its first frame.
    private const int PixelsPerBand = 128 * 1024;
    private const int MaxBands = 8;

    private SKImage? _raster;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (Relayout(ref field, value))
                DropRaster();
        }
    }

    public ImageFit Fit { get; init; }

    public float Radius { get; init; }

    /// <summary>How much of the picture shows, from the left: 0 to 1.</summary>
    public float FillAmount { get; set => Repaint(ref field, value); } = 1;

    protected override float? Bleed => Sprite is null ? null : 0;

    // With one side fixed, the other follows the picture's proportions.
    protected override Vector2 MeasureContent(float width) => Sprite is not { Size: var size }
        ? Vector2.Zero
        : new Vector2((Height ?? 0) * size.Width / size.Height, (Width ?? 0) * size.Height / size.Width);

    protected override void Paint(Painter painter)
    {
        var pixels = Vector2.Round(Size * Canvas!.PixelsPerUnit);
        if (Sprite is null || pixels.X < 1 || pixels.Y < 1)
            return;
        if (_raster?.Width != pixels.X || _raster.Height != pixels.Y)
        {
            DropRaster();
            _raster = Rasterize(Sprite, pixels);
        }

        var canvas = painter.Canvas;
        var atRest = Math.Abs(canvas.TotalMatrix.ScaleX - Canvas.PixelsPerUnit) < 1e-4f;
        canvas.Save();
        if (FillAmount < 1)
            canvas.ClipRect(SKRect.Create(Size.X * FillAmount, Size.Y));
        canvas.DrawImage(_raster, Rect, new SKSamplingOptions(atRest ? SKFilterMode.Nearest : SKFilterMode.Linear));
        canvas.Restore();
    }

    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        if (!ActiveInHierarchy && _raster?.Width * _raster?.Height > LargestKeptWhileHidden)
            DropRaster();
    }

    protected override void OnDestroyed() => DropRaster();

    private SKImage Rasterize(Sprite sprite, Vector2 pixels)
    {
        var natural = new Vector2(sprite.Size.Width, sprite.Size.Height);
        var ratio = pixels / natural;
        var size = natural * (Fit == ImageFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
        var corner = (pixels - size) / 2;
        var picture = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        var outline = Radius * Canvas!.PixelsPerUnit;
        using var bitmap = new SKBitmap(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
        var bands = Math.Clamp(bitmap.Width * bitmap.Height / PixelsPerBand, 1, Math.Min(MaxBands, Environment.ProcessorCount));
        void DrawBand(int band)
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRect(0, bitmap.Height * band / bands, bitmap.Width, bitmap.Height * (band + 1) / bands));
            canvas.Clear();
            sprite.Draw(canvas, picture);
            if (outline > 0)
            {
                // Cutting the corners afterwards leaves one clean edge; a clip would blend every layer of the drawing into it.
                using var edge = new SKRoundRect(SKRect.Create(pixels.X, pixels.Y), outline);
                canvas.ClipRoundRect(edge, SKClipOperation.Difference, antialias: true);
                canvas.Clear();
            }
        }

        if (bands == 1)
            DrawBand(0);
        else
            Parallel.For(0, bands, DrawBand);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private void DropRaster()
    {
        _raster?.Dispose();
        _raster = null;
    }
}
