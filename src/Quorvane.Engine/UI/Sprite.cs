using SkiaSharp;

namespace Quorvane.Engine.UI;

/// <summary>A picture: a drawing that is sharp at any size, or decoded pixels.</summary>
public sealed class Sprite : IDisposable
{
    private const long MaxDecodedPixels = 4096 * 4096;

    private readonly Action<SKCanvas> _draw;
    private readonly SKImage? _pixels;

    /// <summary>A drawing that fills (0, 0) to (<paramref name="width"/>, <paramref name="height"/>).</summary>
    public Sprite(float width, float height, Action<SKCanvas> draw)
    {
        Size = new SKSize(width, height);
        _draw = draw;
    }

    private Sprite(SKImage pixels, SKSamplingOptions sampling)
        : this(pixels.Width, pixels.Height, canvas => canvas.DrawImage(pixels, 0, 0, sampling)) => _pixels = pixels;

    public SKSize Size { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Decodes a PNG or JPEG on the calling thread; null when the bytes are no whole picture of a sane size.</summary>
    /// <param name="keepsHardEdges">Scales without blending pixels, for a code that a camera has to read.</param>
    public static Sprite? Decode(byte[] bytes, bool keepsHardEdges = false)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MaxDecodedPixels)
            return null;
        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var sampling = keepsHardEdges ? new SKSamplingOptions(SKFilterMode.Nearest) : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? new Sprite(SKImage.FromBitmap(bitmap), sampling) : null;
    }

    /// <summary>Draws the picture stretched over the rectangle.</summary>
    public void Draw(SKCanvas canvas, SKRect target)
    {
        if (IsDisposed)
            return;
        var depth = canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / Size.Width, target.Height / Size.Height);
        _draw(canvas);
        canvas.RestoreToCount(depth);
    }

    /// <summary>The picture stretched over new pixels.</summary>
    public SKImage Rasterize(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        Draw(surface.Canvas, SKRect.Create(width, height));
        return surface.Snapshot();
    }

    public void Dispose()
    {
        IsDisposed = true;
        _pixels?.Dispose();
    }
}
