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

    private const string DraftEnding = ".part";
    private static readonly TimeSpan DraftLifetime = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Writes the picture beside its final name, hidden, and gives it that name only when it is whole; so a gallery never lists
    /// half a photo, whether the disk fills or the game is killed. A failed write leaves nothing behind.
    /// </summary>
    private string Write(SKImage picture, string folder, string name)
    {
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(folder);
        SweepDrafts(folder);
        var path = FreePath(folder, name);
        var draft = Path.Combine(folder, $".{Path.GetFileName(path)}{DraftEnding}");
        try
        {
            using (var file = new FileStream(draft, FileMode.Create))
            {
                file.Write(png.AsSpan());
                file.Flush(flushToDisk: true);
            }

            while (true)
            {
                try
                {
                    File.Move(draft, path, overwrite: false);
                    return path;
                }
                catch (IOException) when (File.Exists(path))
                {
                    // Another photo took the name meanwhile.
                    path = FreePath(folder, name);
                }
            }
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }

    private static string FreePath(string folder, string name)
    {
        var path = Path.Combine(folder, $"{name}.png");
        for (var number = 2; File.Exists(path); number++)
            path = Path.Combine(folder, $"{name}_{number}.png");
        return path;
    }

    /// <summary>Removes what a game that was killed while writing left behind; a draft that is still fresh may be another game's.</summary>
    private void SweepDrafts(string folder)
    {
        foreach (var draft in Directory.EnumerateFiles(folder, $".Photo_*{DraftEnding}"))
        {
            if (time.GetUtcNow() - File.GetLastWriteTimeUtc(draft) > DraftLifetime)
                File.Delete(draft);
        }
    }
}
