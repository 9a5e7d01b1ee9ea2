using Quorvane.Art.Theme;
using SkiaSharp;

namespace Quorvane.Sandbox.Server.Pages;

/// <summary>The main menu's banners, as PNG files.</summary>
internal static class BannerPictures
{
    public static byte[] TopUp() => Draw(Palette.Shop);

    public static byte[] Friends() => Draw(Palette.Go);

    private static byte[] Draw(SKColor ground)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1200, 600));
        surface.Canvas.Clear(ground);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }
}
