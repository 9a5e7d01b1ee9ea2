/*
 * Divides a bitmap into square tiles and remembers for each whether any of its pixels is nonzero.
 * Resize must come first, because it sizes the grid. Invalidate marks tiles as unknown, and the
 * next call of Areas scans only those and rebuilds the list of rectangles through AddRuns.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Desktop.Window;

/// <summary>Knows which tiles of the interface hold anything, so that the empty ones are not blended over the world.</summary>
public sealed class UiCoverage
{
    private const int TileSize = 32;

    private readonly List<SKRect> _areas = [];
    /// <summary>
    /// Stored row by row; null means that the tile must be scanned again.
    /// </summary>
    private bool?[] _painted = [];
    private SKSizeI _size;
    private int _columns;
    private int _rows;
    private bool _changed;

    public void Resize(SKSizeI size)
    {
        _size = size;
        _columns = TilesIn(size.Width);
        _rows = TilesIn(size.Height);
        _painted = new bool?[_columns * _rows];
        _changed = true;
    }

    /// <summary>Forgets what the tiles under an area of the screen held.</summary>
    public void Invalidate(SKRectI area)
    {
        // Left and top round down, right and bottom round up: 30 to 70 clears columns 0 to 2. The
        // area must lie within the size, or the clearing reaches into other rows or past the
        // array.
        var first = area.Left / TileSize;
        for (var row = area.Top / TileSize; row < TilesIn(area.Bottom); row++)
            Array.Clear(_painted, row * _columns + first, TilesIn(area.Right) - first);
        _changed = true;
    }

    /// <summary>Rectangles, in parts of the screen, that hold every painted pixel once.</summary>
    public ReadOnlySpan<SKRect> Areas(SKBitmap pixels)
    {
        if (_changed)
        {
            _changed = false;
            _areas.Clear();
            var colours = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
            for (var row = 0; row < _rows; row++)
                AddRuns(colours, pixels.RowBytes / sizeof(uint), row);
        }

        // A view of the list's own storage, to be used before the next rebuild.
        return CollectionsMarshal.AsSpan(_areas);
    }

    private static int TilesIn(int pixels) => (pixels + TileSize - 1) / TileSize;

    private static bool HoldsPaint(ReadOnlySpan<uint> colours, int stride, SKRectI tile)
    {
        for (var y = tile.Top; y < tile.Bottom; y++)
        {
            // Slices count whole pixels, so the stride is in pixels too, and padding after a row
            // is never read.
            if (colours.Slice(y * stride + tile.Left, tile.Width).ContainsAnyExcept(0u))
                return true;
        }

        return false;
    }

    private void AddRuns(ReadOnlySpan<uint> colours, int stride, int row)
    {
        var inRun = false;
        for (var column = 0; column < _columns; column++)
        {
            // The last tiles are cut to the bitmap: at a width of 100 the fourth spans 96 to 100.
            var tile = new SKRectI(
                column * TileSize, row * TileSize, Math.Min((column + 1) * TileSize, _size.Width), Math.Min((row + 1) * TileSize, _size.Height));
            var painted = _painted[row * _columns + column] ??= HoldsPaint(colours, stride, tile);
            float width = _size.Width, height = _size.Height;
            // A painted neighbour widens the last rectangle; after a gap or in a new row, another
            // one starts.
            if (painted && inRun)
                _areas[^1] = _areas[^1] with { Right = tile.Right / width };
            else if (painted)
                _areas.Add(new SKRect(tile.Left / width, tile.Top / height, tile.Right / width, tile.Bottom / height));
            inRun = painted;
        }
    }
}
