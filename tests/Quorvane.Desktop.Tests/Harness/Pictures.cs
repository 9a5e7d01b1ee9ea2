using System.Numerics;
using SkiaSharp;

namespace Quorvane.Desktop.Tests.Harness;

/// <summary>What can be told from pixels alone.</summary>
public static class Pictures
{
    private const int Stride = 4;
    private const int FewestColours = 60;
    private const int ColourSlack = 24;

    /// <summary>Fails unless the middle half of the picture, where a place has no controls, is rich in colours and no one rules it.</summary>
    public static void AssertNotBlank(SKBitmap picture, string what)
    {
        var middle = SKRectI.Create(picture.Width / 4, picture.Height / 4, picture.Width / 2, picture.Height / 2);
        var counts = Samples(middle).CountBy(point => (uint)picture.GetPixel(point.X, point.Y) & 0xF0F0F0).Select(colour => colour.Value).ToList();
        var commonest = (double)counts.Max() / counts.Sum();
        Assert.True(counts.Count >= FewestColours && commonest < 0.9, $"{what} looks blank: {counts.Count} colours, one covers {commonest:P0}.");
    }

    /// <summary>The middle of all that has about this colour, if that covers at least so many pixels.</summary>
    public static Vector2? FindPatch(SKBitmap picture, SKColor colour, int leastArea)
    {
        var patch = Samples(picture.Info.Rect).Where(point => IsAbout(picture.GetPixel(point.X, point.Y), colour)).ToList();
        return patch.Count * Stride * Stride < leastArea
            ? null
            : new Vector2((float)patch.Average(point => point.X), (float)patch.Average(point => point.Y));
    }

    /// <summary>Whether the two differ by no more than a JPEG would make them.</summary>
    public static bool IsAbout(SKColor seen, SKColor colour) =>
        Math.Abs(seen.Red - colour.Red) + Math.Abs(seen.Green - colour.Green) + Math.Abs(seen.Blue - colour.Blue) < ColourSlack;

    private static IEnumerable<SKPointI> Samples(SKRectI area)
    {
        for (var y = area.Top; y < area.Bottom; y += Stride)
        {
            for (var x = area.Left; x < area.Right; x += Stride)
                yield return new SKPointI(x, y);
        }
    }
}
