using SkiaSharp;

namespace Quorvane.Desktop.Tests.Art;

/// <summary>
/// How far a picture is from its reference, by the share of its pixels in which one channel, alpha included, is off by more than a
/// slack. Two pictures match while few pixels are off a little and fewer still are off a lot. Drawn by another rasteriser, a
/// model or place changes a channel along its edges by up to about 40 in a few tenths of a percent of its pixels; a shape that
/// has moved changes a few pixels by far more, and a colour that has changed a whole area by a little.
/// </summary>
public sealed class PictureDifference : IDisposable
{
    /// <summary>Pixels off by more than this, out of 255, count as a little off.</summary>
    public const int SmallSlack = 16;

    /// <summary>Pixels off by more than this count as a lot off.</summary>
    public const int LargeSlack = 40;

    /// <summary>The largest share of pixels a little off with which two pictures still match.</summary>
    public const double SmallShare = 0.005;

    /// <summary>The largest share of pixels a lot off with which two pictures still match.</summary>
    public const double LargeShare = 0.0005;

    private PictureDifference(SKBitmap actual, SKBitmap reference)
    {
        if (actual.Width != reference.Width || actual.Height != reference.Height)
        {
            Summary = $"is {actual.Width} by {actual.Height}, its reference {reference.Width} by {reference.Height}";
            Matches = false;
            return;
        }

        var map = new SKBitmap(new SKImageInfo(actual.Width, actual.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var seen = actual.GetPixelSpan();
        var wanted = reference.GetPixelSpan();
        var marks = map.GetPixelSpan();
        var (small, large) = (0, 0);
        for (var pixel = 0; pixel < seen.Length; pixel += 4)
        {
            var off = 0;
            for (var channel = pixel; channel < pixel + 4; channel++)
                off = Math.Max(off, Math.Abs(seen[channel] - wanted[channel]));
            small += off > SmallSlack ? 1 : 0;
            large += off > LargeSlack ? 1 : 0;

            // Pixels a lot off in red and a little off in orange, over a faint grey copy of the reference, so that one can tell where.
            var grey = (byte)(255 - ((wanted[pixel + 3] - ((wanted[pixel] + wanted[pixel + 1] + wanted[pixel + 2]) / 3)) / 4));
            marks[pixel] = off > SmallSlack ? byte.MaxValue : grey;
            marks[pixel + 1] = off > LargeSlack ? byte.MinValue : off > SmallSlack ? (byte)160 : grey;
            marks[pixel + 2] = off > SmallSlack ? byte.MinValue : grey;
            marks[pixel + 3] = byte.MaxValue;
        }

        Map = map;
        double count = actual.Width * actual.Height;
        Matches = small / count <= SmallShare && large / count <= LargeShare;
        Summary = $"is off by more than {SmallSlack} in {small / count:P2} of its pixels ({SmallShare:P2} allowed) " +
            $"and by more than {LargeSlack} in {large / count:P2} ({LargeShare:P2} allowed)";
    }

    public bool Matches { get; }

    public string Summary { get; }

    /// <summary>Where the two differ; none when their sizes differ.</summary>
    public SKBitmap? Map { get; }

    public void Dispose() => Map?.Dispose();

    public static PictureDifference Between(string actualFile, string referenceFile)
    {
        using var actual = Decode(actualFile);
        using var reference = Decode(referenceFile);
        return new PictureDifference(actual, reference);
    }

    // Premultiplied, so that the colour of a pixel that is not there at all does not count.
    private static SKBitmap Decode(string file)
    {
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException($"{file} is not a picture.");
        var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? bitmap : throw new InvalidDataException($"{file} is damaged.");
    }
}
