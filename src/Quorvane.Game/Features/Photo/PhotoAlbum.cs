using System.Globalization;
using Quorvane.Engine.Platform;
using SkiaSharp;

namespace Quorvane.Game.Features.Photo;

/// <summary>Puts pictures of the screen into the player's gallery.</summary>
public sealed class PhotoAlbum(IScreenCapture screen, IGallery gallery, TimeProvider time)
{
    /// <summary>Saves the frame that has just ended, never over another photo. A failure is logged and gives false.</summary>
    public async Task<bool> SaveScreen()
    {
        try
        {
            var name = "Photo_" + time.GetLocalNow().ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
            var folder = gallery.Folder;
            using var picture = screen.Capture();
            var path = await Task.Run(() => Write(picture, folder, name));
            gallery.Announce(path, "image/png");
            EngineLog.Info($"[Screenshot] Berhasil disimpan ke Galeri: {path}");
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Error($"[Screenshot] Gagal menyimpan ke Galeri: {exception.Message}");
            return false;
        }
    }

    private static string Write(SKImage picture, string folder, string name)
    {
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"{name}.png");
        for (var number = 2; File.Exists(path); number++)
            path = Path.Combine(folder, $"{name}_{number}.png");

        using var file = new FileStream(path, FileMode.CreateNew);
        file.Write(png.AsSpan());
        return path;
    }
}
