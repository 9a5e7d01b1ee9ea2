/*
 * Checks that the areas `UiCoverage` reports contain a painted pixel exactly once and leave it out
 * again after it is erased.
 */
using Quorvane.Desktop.Window;
using SkiaSharp;

namespace Quorvane.Desktop.Tests.Window;

public sealed class UiCoverageTests
{
    [Fact]
    public void Painted_pixels_are_covered_once_and_erased_ones_no_longer()
    {
        using var pixels = new SKBitmap(203, 101, SKColorType.Bgra8888, SKAlphaType.Premul);
        pixels.Erase(SKColors.Transparent);
        var coverage = new UiCoverage();
        coverage.Resize(pixels.Info.Size);
        Assert.Empty(coverage.Areas(pixels).ToArray());

        // The dots include both far corners and two direct neighbours, (31, 31) and (32, 31),
        // which must not be counted twice.
        SKPointI[] dots = [new(0, 0), new(31, 31), new(32, 31), new(202, 100), new(150, 5)];
        void Paint(SKPointI dot, SKColor colour)
        {
            pixels.SetPixel(dot.X, dot.Y, colour);
            coverage.Invalidate(SKRectI.Create(dot.X, dot.Y, 1, 1));
        }

        // Areas are fractions of the bitmap's size. The added half samples a pixel's centre, away
        // from edges that areas may share: x = 31 becomes 31.5 / 203, about 0.155.
        int Covers(SKPointI dot) =>
            coverage.Areas(pixels).ToArray().Count(area => area.Contains((dot.X + 0.5f) / pixels.Width, (dot.Y + 0.5f) / pixels.Height));

        Array.ForEach(dots, dot => Paint(dot, SKColors.Black.WithAlpha(1)));
        Assert.Equal([1, 1, 1, 1, 1], dots.Select(Covers));
        Assert.Equal(0, Covers(new SKPointI(100, 5)));

        Paint(dots[3], SKColors.Transparent);
        Assert.Equal([1, 1, 1, 0, 1], dots.Select(Covers));
    }
}
