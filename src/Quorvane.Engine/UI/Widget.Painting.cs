using System.Numerics;
using SkiaSharp;

namespace Quorvane.Engine.UI;

public partial class Widget
{
    private Change _changes = Change.Tree;
    private SKMatrix _matrix;
    private SKRectI _ownArea;
    private SKRectI _treeArea;
    private KeptPicture? _kept;

    [Flags]
    private enum Change
    {
        None = 0,
        Look = 1,
        Tree = 2,
        Below = 4,
    }

    /// <summary>How far beyond its rectangle the widget paints; null when it paints nothing.</summary>
    protected virtual float? Bleed => null;

    protected SKRect Rect => SKRect.Create(Size.X, Size.Y);

    /// <summary>Draws the widget, beneath its children, in its own units. A widget that draws also overrides <see cref="Bleed"/>.</summary>
    protected virtual void Paint(Painter painter)
    {
    }

    /// <summary>How far, in units, the children fade out towards the top and the bottom edge: none, unless a widget says so.</summary>
    protected virtual (float Top, float Bottom) ChildFade => default;

    /// <summary>
    /// Keeps the picture of the widget and its children, and only moves that while nothing in it changes: for a small widget
    /// that travels across the screen every frame, such as a marker over the world.
    /// </summary>
    public bool KeepsPicture
    {
        get => _kept is not null;
        set
        {
            if (value == KeepsPicture)
                return;
            _kept?.Dispose();
            _kept = value ? new KeptPicture() : null;
            Invalidate();
        }
    }

    /// <summary>Asks for the widget to be painted again.</summary>
    protected void Invalidate() => Mark(Change.Look);

    /// <summary>Sets a property that changes the widget's look only.</summary>
    protected bool Repaint<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        Invalidate();
        return true;
    }

    /// <summary>Brings the painted areas up to date and reports where the picture differs from the last one.</summary>
    private protected void CollectDamage(in Matrix3x2 parent, SKRectI clip, bool moved, DamageRegion damage)
    {
        moved |= (_changes & Change.Tree) != 0;
        if (!moved && _changes == Change.None)
            return;
        var matrix = ToParent * parent;
        _matrix = ToSkia(matrix);
        if ((_changes & (Change.Look | Change.Below)) != 0)
            _kept?.Forget();
        if (moved || (_changes & Change.Look) != 0)
        {
            damage.Add(_ownArea);
            _ownArea = Bleed is { } bleed ? Area(SKRect.Inflate(Rect, bleed + 1, bleed + 1), clip) : default;
            damage.Add(_ownArea);
        }

        _changes = Change.None;
        _treeArea = _ownArea;
        if (ClipsChildren)
            clip = Area(Rect, clip);
        foreach (var child in _widgets)
        {
            if (!child.ActiveInHierarchy)
                continue;
            child.CollectDamage(matrix, clip, moved, damage);
            _treeArea = DamageRegion.Union(_treeArea, child._treeArea);
        }
    }

    private protected void PaintTree(Painter painter, SKRectI area)
    {
        if (Opacity <= 0 || !ActiveInHierarchy || !_treeArea.IntersectsWith(area))
            return;
        var canvas = painter.Canvas;
        var depth = canvas.SaveCount;
        if (Opacity < 1)
            painter.BeginFade(SKRectI.Intersect(_treeArea, area), Opacity);
        if (_kept is { } kept)
            kept.Draw(this, painter);
        else
            PaintOwnAndChildren(painter, area);
        canvas.RestoreToCount(depth);
    }

    private void PaintOwnAndChildren(Painter painter, SKRectI area)
    {
        var canvas = painter.Canvas;
        canvas.SetMatrix(painter.FromScreen(_matrix));
        if (_ownArea.IntersectsWith(area))
            Paint(painter);
        if (ClipsChildren)
        {
            canvas.Save();
            canvas.ClipRect(Rect);
        }

        var (top, bottom) = ChildFade;
        var fades = top > 0 || bottom > 0;
        if (fades)
            canvas.SaveLayer(Rect, null);
        foreach (var child in _widgets)
            child.PaintTree(painter, area);
        if (fades)
            FadeEdges(painter, top, bottom);
    }

    // Takes the children's picture away towards each fading edge, within the layer that holds only them.
    private void FadeEdges(Painter painter, float top, float bottom)
    {
        var canvas = painter.Canvas;
        canvas.SetMatrix(painter.FromScreen(_matrix));
        using var paint = new SKPaint { BlendMode = SKBlendMode.DstOut, IsAntialias = false };
        foreach (var (from, to) in new[] { (top, 0f), (Size.Y - bottom, Size.Y) })
        {
            if (from == to)
                continue;
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, from), new SKPoint(0, to), [SKColors.Transparent, SKColors.Black], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            canvas.DrawRect(SKRect.Create(0, Math.Min(from, to), Size.X, Math.Abs(to - from)), paint);
        }
    }

    private SKRectI Area(SKRect local, SKRectI clip) => SKRectI.Intersect(SKRectI.Ceiling(_matrix.MapRect(local), outwards: true), clip);

    // A widget that moves paints its old and its new area again, but what it shows stays as it was.
    private void Displace<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        Mark(Change.Tree);
    }

    // For changes after which the next pass could no longer find everything that was painted.
    private void InvalidateTree()
    {
        Canvas?.Erase(_treeArea);
        Mark(Change.Tree);
    }

    private void Mark(Change change)
    {
        _changes |= change;
        for (var above = Container; above is not null; above = above.Container)
            above._changes |= Change.Below;
    }
}
