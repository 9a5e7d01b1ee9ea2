using System.Numerics;

namespace Quorvane.Engine.UI;

/// <summary>How a widget places its children.</summary>
public enum Flow
{
    /// <summary>On top of each other, each by its own <see cref="Widget.Anchor"/>.</summary>
    Overlay,
    Row,
    Column,
}

public partial class Widget
{
    private Vector2 _position;
    private Vector2 _wanted;
    private float _measuredFor = float.NaN;
    private float _rowShare;
    private float _pixelsPerUnit = 1;

    /// <summary>A fixed width; without one the widget is as wide as its content, or as its parent stretches it.</summary>
    public float? Width { get; set => Relayout(ref field, value); }

    public float? Height { get; set => Relayout(ref field, value); }

    public float MinWidth { get; set => Relayout(ref field, value); }

    public float MaxWidth { get; set => Relayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>This widget's share of the room that its row or column has left over.</summary>
    public float Grow { get; set => Relayout(ref field, value); }

    public Insets Margin { get; set => Relayout(ref field, value); }

    public Insets Padding { get; set => Relayout(ref field, value); }

    public Anchor Anchor { get; set => Relayout(ref field, value); }

    /// <summary>Placed by its anchor whatever the parent's flow, over the parent's padding too, and adding nothing to its size.</summary>
    public bool Floats { get; set => Relayout(ref field, value); }

    /// <summary>Overrides the parent's <see cref="AlignItems"/>.</summary>
    public Align? AlignSelf { get; set => Relayout(ref field, value); }

    public Flow Flow { get; set => Relayout(ref field, value); }

    public float Gap { get; set => Relayout(ref field, value); }

    /// <summary>Where the children sit along a row or column when none grows.</summary>
    public Align Justify { get; set => Relayout(ref field, value); }

    /// <summary>Where the children sit across a row or column.</summary>
    public Align AlignItems { get; set => Relayout(ref field, value); }

    /// <summary>The size that the last layout gave.</summary>
    public Vector2 Size { get; private set; }

    private bool InFlow => Active && !Floats;

    /// <summary>The size that the content wants, padding aside, when it may be this wide.</summary>
    protected virtual Vector2 MeasureContent(float width)
    {
        if (Flow == Flow.Row)
            ShareRow(width);
        Vector2 sum = default, largest = default;
        var count = 0;
        foreach (var child in _widgets)
        {
            if (!child.InFlow)
                continue;
            var size = child.Measure(Flow == Flow.Row ? child._rowShare : width);
            sum += size;
            largest = Vector2.Max(largest, size);
            count++;
        }

        var gaps = Gap * Math.Max(0, count - 1);
        return Flow switch
        {
            Flow.Row => new(sum.X + gaps, largest.Y),
            Flow.Column => new(largest.X, sum.Y + gaps),
            _ => largest,
        };
    }

    /// <summary>The layout has placed this widget and its children.</summary>
    protected virtual void OnArranged()
    {
    }

    protected virtual void InvalidateLayout()
    {
        _measuredFor = float.NaN;
        Container?.InvalidateLayout();
    }

    /// <summary>Sets a property that changes the widget's size or place.</summary>
    protected bool Relayout<T>(ref T slot, T value)
    {
        if (!Repaint(ref slot, value))
            return false;
        InvalidateLayout();
        return true;
    }

    private protected void Arrange(Vector2 position, Vector2 size, float pixelsPerUnit)
    {
        Displace(ref _pixelsPerUnit, pixelsPerUnit);
        Displace(ref _position, position);
        size = Snap(Vector2.Max(size, Vector2.Zero));
        if (size != Size)
            InvalidateTree();
        Size = size;

        var origin = new Vector2(Padding.Left, Padding.Top);
        var room = Vector2.Max(Vector2.Zero, size - new Vector2(Padding.Horizontal, Padding.Vertical));
        if (Flow != Flow.Overlay)
            ArrangeLine(origin, room, axis: Flow == Flow.Row ? 0 : 1);
        foreach (var child in _widgets)
        {
            if (child is { Active: true, Floats: true })
                child.Place(Vector2.Zero, size, child.Anchor, pixelsPerUnit);
            else if (child.Active && Flow == Flow.Overlay)
                child.Place(origin, room, child.Anchor, pixelsPerUnit);
        }

        OnArranged();
    }

    private static float Lead(Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };

    // The wanted size, margin included.
    private Vector2 Measure(float width)
    {
        if (width == _measuredFor)
            return _wanted;
        var outer = Width ?? Math.Clamp(width - Margin.Horizontal, MinWidth, MaxWidth);
        var content = MeasureContent(Math.Max(0, outer - Padding.Horizontal));
        _measuredFor = width;
        return _wanted = new Vector2(
            (Width ?? Math.Clamp(content.X + Padding.Horizontal, MinWidth, outer)) + Margin.Horizontal,
            (Height ?? content.Y + Padding.Vertical) + Margin.Vertical);
    }

    // Fixed widths are served first, then content widths from left to right; growing children share the rest.
    private void ShareRow(float width)
    {
        var left = width + Gap;
        var growth = 0f;
        foreach (var child in _widgets)
        {
            if (!child.InFlow)
                continue;
            growth += child.Grow;
            left -= Gap + (child.Grow == 0 && child.Width is { } fixedWidth ? child._rowShare = fixedWidth + child.Margin.Horizontal : 0);
        }

        foreach (var child in _widgets)
        {
            if (child is { InFlow: true, Grow: 0, Width: null })
                left -= child._rowShare = child.Measure(Math.Max(0, left)).X;
        }

        foreach (var child in _widgets)
        {
            if (child is { InFlow: true, Grow: > 0 })
                child._rowShare = Math.Max(0, left) * child.Grow / growth;
        }
    }

    private void ArrangeLine(Vector2 origin, Vector2 room, int axis)
    {
        if (axis == 0)
            ShareRow(room.X);
        float Length(Widget child) => axis == 0 ? child._rowShare : child.Measure(room.X).Y;

        var spare = room[axis] + Gap;
        var growth = 0f;
        foreach (var child in _widgets)
        {
            if (!child.InFlow)
                continue;
            growth += child.Grow;
            spare -= Gap + (child.Grow == 0 ? Length(child) : 0);
        }

        origin[axis] += growth > 0 || Justify == Align.Stretch ? 0 : Lead(Justify, spare);
        foreach (var child in _widgets)
        {
            if (!child.InFlow)
                continue;
            var cell = room;
            cell[axis] = child.Grow == 0 ? Length(child) : Math.Max(0, spare) * child.Grow / growth;
            var across = child.AlignSelf ?? AlignItems;
            child.Place(origin, cell, axis == 0 ? new Anchor(Align.Stretch, across) : new Anchor(across, Align.Stretch), _pixelsPerUnit);
            origin[axis] += cell[axis] + Gap;
        }
    }

    private void Place(Vector2 origin, Vector2 cell, Anchor anchor, float pixelsPerUnit)
    {
        var margin = new Vector2(Margin.Horizontal, Margin.Vertical);
        var room = cell - margin;
        var size = Measure(cell.X) - margin;
        if (anchor.X == Align.Stretch && Width is null)
            size.X = Math.Min(room.X, MaxWidth);
        if (anchor.Y == Align.Stretch && Height is null)
            size.Y = room.Y;
        var lead = new Vector2(Margin.Left + Lead(anchor.X, room.X - size.X), Margin.Top + Lead(anchor.Y, room.Y - size.Y));
        Arrange(origin + lead, size, pixelsPerUnit);
    }
}
