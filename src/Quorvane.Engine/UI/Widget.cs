using System.Numerics;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Engine.UI;

/// <summary>
/// A rectangle of the interface, in the units of its <see cref="Canvas"/>, y down. A plain widget draws nothing and holds others.
/// Every widget is also a fade group: its opacity and input switches apply to all beneath it.
/// </summary>
public partial class Widget : SceneObject
{
    private readonly List<Widget> _widgets = [];

    public float Opacity { get; set => Displace(ref field, value); } = 1;

    /// <summary>When off, the controls in this widget ignore the player but still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through this widget and everything in it.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>Moves the widget from where the layout put it, without a new layout.</summary>
    public Vector2 Offset { get; set => Displace(ref field, value); }

    /// <summary>Scales about the centre, without a new layout.</summary>
    public float Scale { get; set => Displace(ref field, value); } = 1;

    /// <summary>Degrees clockwise about the centre.</summary>
    public float Rotation { get; set => Displace(ref field, value); }

    public bool ClipsChildren { get; init; }

    /// <summary>Live, shown, and in no group that is switched off.</summary>
    public bool IsInteractable => ActiveInHierarchy && Interactable && (Parent is not Widget parent || parent.IsInteractable);

    /// <summary>The framebuffer pixels that the widget covers.</summary>
    public SKRect ScreenRect => Map(SKRect.Create(Size.X, Size.Y), ToScreen);

    public Canvas? Canvas => TreeCanvas;

    /// <summary>Whether the pointer stops here, rather than reaching what lies behind.</summary>
    protected virtual bool IsSolid => false;

    private protected virtual Canvas? TreeCanvas => (Parent as Widget)?.Canvas;

    /// <summary>Whether this widget roots a tree of its own, laid out and stacked apart from the widget that holds it.</summary>
    private protected virtual bool IsTreeRoot => false;

    /// <summary>The widget that lays this one out and stacks it; null at the root of a tree.</summary>
    private Widget? Container => IsTreeRoot ? null : Parent as Widget;

    private Matrix3x2 ToScreen => Container is { } container ? ToParent * container.ToScreen : ToParent;

    /// <summary>From this widget's units to its container's, or at a tree's root to framebuffer pixels.</summary>
    private protected virtual Matrix3x2 ToParent
    {
        get
        {
            var placed = Matrix3x2.CreateTranslation(Snap(_position + Offset));
            return Scale == 1 && Rotation == 0
                ? placed
                : Matrix3x2.CreateScale(Scale, Size / 2) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), Size / 2) * placed;
        }
    }

    /// <summary>A framebuffer position in this widget's units, from its top left corner.</summary>
    public Vector2 ScreenToLocal(Vector2 position) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(position, toLocal) : Vector2.Zero;

    public Vector2 LocalToScreen(Vector2 position) => Vector2.Transform(position, ToScreen);

    /// <summary>Whether this widget is painted over the other. Of two canvases with one sorting order, neither is in front.</summary>
    public bool IsInFrontOf(Widget other)
    {
        if (Canvas != other.Canvas)
            return Canvas?.SortingOrder > other.Canvas?.SortingOrder;

        for (var mine = this; mine.Container is { } container; mine = container)
        {
            if (container == other)
                return true;
            for (var theirs = other; theirs is not null; theirs = theirs.Container)
            {
                if (theirs.Container == container)
                    return container._widgets.IndexOf(mine) > container._widgets.IndexOf(theirs);
            }
        }

        return false;
    }

    internal Widget? HitTest(Vector2 inParent)
    {
        if (!ActiveInHierarchy || !BlocksInput || !Matrix3x2.Invert(ToParent, out var toLocal))
            return null;
        var point = Vector2.Transform(inParent, toLocal);
        var inside = point.X >= 0 && point.Y >= 0 && point.X < Size.X && point.Y < Size.Y;
        for (var i = _widgets.Count - 1; i >= 0 && (inside || !ClipsChildren); i--)
        {
            if (_widgets[i].HitTest(point) is { } hit)
                return hit;
        }

        return inside && IsSolid ? this : null;
    }

    protected override void OnChildrenChanged()
    {
        _widgets.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            // A canvas inside a widget shares its life, but is laid out and stacked on its own.
            if (Children[i] is Widget { IsTreeRoot: false } widget)
                _widgets.Add(widget);
        }

        InvalidateLayout();
        InvalidateTree();
    }

    protected override void OnActivityChanged()
    {
        InvalidateTree();
        InvalidateLayout();
        if (!ActiveInHierarchy)
        {
            _ownArea = _treeArea = default;
            _kept?.Dispose();
        }
    }

    private static SKRect Map(SKRect rect, in Matrix3x2 matrix) => ToSkia(matrix).MapRect(rect);

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    // Edges on whole pixels stay sharp at any display scale.
    private Vector2 Snap(Vector2 units) => Vector2.Round(units * _pixelsPerUnit) / _pixelsPerUnit;
}
