using SkiaSharp;

namespace Quorvane.Desktop.Tests.Art;

/// <summary>
/// How far a picture is from its reference. A pixel differs when one of its channels, alpha included, is off by more than a
/// slack; two pictures match while only a small share of their pixels differ. Rounding in Skia and in a software renderer moves a
/// channel by a step or two along edges; a change to the art moves whole shapes or colours.
/// </summary>
public sealed class PictureDifference : IDisposable
{
    /// <summary>The most that a channel may be off by, out of 255, before its pixel counts as differing.</summary>
    public const int ChannelSlack = 16;

    /// <summary>The largest share of differing pixels with which two pictures still match.</summary>
    public const double MatchingShare = 0.001;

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
        var differing = 0;
        for (var pixel = 0; pixel < seen.Length; pixel += 4)
        {
            var off = 0;
            for (var channel = pixel; channel < pixel + 4; channel++)
                off = Math.Max(off, Math.Abs(seen[channel] - wanted[channel]));

            // Differing pixels in red, the rest as a faint grey copy of the reference, so that one can tell where they are.
            var grey = (byte)(255 - ((wanted[pixel + 3] - ((wanted[pixel] + wanted[pixel + 1] + wanted[pixel + 2]) / 3)) / 4));
            marks[pixel] = off > ChannelSlack ? byte.MaxValue : grey;
            marks[pixel + 1] = marks[pixel + 2] = off > ChannelSlack ? byte.MinValue : grey;
            marks[pixel + 3] = byte.MaxValue;
            differing += off > ChannelSlack ? 1 : 0;
        }

        Map = map;
        var share = (double)differing / (actual.Width * actual.Height);
        Matches = share <= MatchingShare;
        Summary = $"differs in {differing} of {actual.Width * actual.Height} pixels ({share:P1}; {MatchingShare:P1} allowed)";
    }

    public bool Matches { get; }

    public string Summary { get; }

    /// <summary>Where the two differ, in red; none when their sizes differ.</summary>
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
