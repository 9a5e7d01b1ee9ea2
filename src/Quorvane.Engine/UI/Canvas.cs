using System.Numerics;
using Quorvane.Engine.Platform;
using SkiaSharp;

namespace Quorvane.Engine.UI;

/// <summary>The root of a widget tree. It covers the screen, and scales so that it is never smaller than its reference size.</summary>
public class Canvas : Widget
{
    private readonly DamageRegion _erased = new();
    private Vector2 _screen;
    private Control? _wantsFocus;
    private bool _needsLayout = true;

    /// <summary>Higher canvases are drawn over lower ones and get the pointer first.</summary>
    public int SortingOrder { get; init; }

    public Vector2 ReferenceSize { get; init; } = new(1280, 720);

    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>The system that shows this canvas; null until the first frame in which it is live.</summary>
    public UiSystem? System { get; internal set; }

    internal void RequestLayout() => _needsLayout = true;

    internal void RequestFocus(Control control) => _wantsFocus = control;

    internal Control? TakeFocusRequest() => Interlocked.Exchange(ref _wantsFocus, null);

    internal void Erase(SKRectI area) => _erased.Add(area);

    internal void Layout(Screen screen)
    {
        var size = new Vector2(screen.Width, screen.Height);
        _needsLayout |= size != _screen;
        _screen = size;
        PixelsPerUnit = Math.Min(size.X / ReferenceSize.X, size.Y / ReferenceSize.Y);

        // A list that finds it needs a scroll bar asks for a second pass to make room for it.
        for (var pass = 0; pass < 2 && _needsLayout; pass++)
        {
            _needsLayout = false;
            Arrange(Vector2.Zero, size / PixelsPerUnit, PixelsPerUnit);
        }
    }

    internal void CollectErased(SKRectI screen, DamageRegion damage)
    {
        foreach (var area in _erased.Rectangles)
            damage.Add(SKRectI.Intersect(area, screen));
        _erased.Clear();
    }

    internal void CollectDamage(SKRectI screen, DamageRegion damage) => CollectDamage(Matrix3x2.Identity, screen, moved: false, damage);

    internal void Paint(Painter painter, SKRectI area) => PaintTree(painter, area);
}
