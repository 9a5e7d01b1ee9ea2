using System.Buffers.Binary;
using Quorvane.Art.Pictures;
using SkiaSharp;

namespace Quorvane.Packaging;

/// <summary>The game's emblem as the icon files of each system, drawn afresh at every size.</summary>
public static class AppIcons
{
    public const string Windows = "Quorvane.ico";
    public const string Mac = "Quorvane.icns";
    public const string Picture = "Quorvane.png";

    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    // The type of each entry and the pixels it holds; the 2x types are for Retina screens.
    private static readonly (string Type, int Size)[] MacEntries =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512),
        ("ic09", 512), ("ic10", 1024),
    ];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, Windows), Ico());
        File.WriteAllBytes(Path.Combine(folder, Mac), Icns());
        File.WriteAllBytes(Path.Combine(folder, Picture), Png(512));
    }

    public static byte[] Png(int size)
    {
        using var image = Logos.Emblem.Rasterize(size, size);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>An icon directory whose largest image is a PNG and the rest bitmaps, as every version of Windows reads them.</summary>
    public static byte[] Ico()
    {
        var images = WindowsSizes.Select(size => size == 256 ? Png(size) : Bitmap(size)).ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)images.Length);
        var offset = 6 + (16 * images.Length);
        for (var i = 0; i < images.Length; i++)
        {
            var side = (byte)(WindowsSizes[i] % 256);
            writer.Write([side, side, 0, 0]);
            writer.Write((short)1);
            writer.Write((short)32);
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }

        foreach (var image in images)
            writer.Write(image);
        return file.ToArray();
    }

    /// <summary>An icon family of PNG entries, each drawn at its own size.</summary>
    public static byte[] Icns()
    {
        var entries = MacEntries.Select(entry => (entry.Type, Data: Png(entry.Size))).ToArray();
        var file = new byte[8 + entries.Sum(entry => 8 + entry.Data.Length)];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        var at = 8;
        foreach (var (type, data) in entries)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(file, at);
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + data.Length);
            data.CopyTo(file, at + 8);
            at += 8 + data.Length;
        }

        return file;
    }

    // A device-independent bitmap: its header, straight BGRA rows from the bottom up, and a mask that the alpha makes redundant.
    private static byte[] Bitmap(int size)
    {
        using var image = Logos.Emblem.Rasterize(size, size);
        using var pixels = new SKBitmap(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);

        var maskRow = ((size + 31) / 32) * 4;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(40);
        writer.Write(size);
        writer.Write(size * 2);
        writer.Write((short)1);
        writer.Write((short)32);
        writer.Write(0);
        writer.Write(size * size * 4);
        writer.Write(new byte[16]);
        var bytes = pixels.GetPixelSpan();
        for (var row = size - 1; row >= 0; row--)
            writer.Write(bytes.Slice(row * pixels.RowBytes, size * 4));
        writer.Write(new byte[maskRow * size]);
        return file.ToArray();
    }
}
