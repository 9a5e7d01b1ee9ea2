using System.Numerics;
using Quorvane.Engine.Input;
using SkiaSharp;

namespace Quorvane.Engine.UI;

/// <summary>Shows as much of a tall widget as fits, and scrolls it by wheel, by dragging it, or by its bar.</summary>
public sealed class ScrollView : Control
{
    private const float WheelStep = 56;
    private const float BarWidth = 6;
    private const float BarLane = 14;
    private const float ShortestBar = 32;

    private float _lastY;
    private bool _holdsBar;

    public ScrollView(Widget content)
    {
        ClipsChildren = true;
        Content = Add(content);
        content.Anchor = Anchor.AcrossTop;
        OnPointerDown += Grab;
        OnDrag += Pull;
    }

    public Widget Content { get; }

    public SKColor BarColor { get; init; }

    /// <summary>How far, in units, the content fades out towards an edge beyond which there is more of it.</summary>
    public float FadeLength { get; init; }

    /// <summary>The tallest the view asks to be; up to there it follows its content.</summary>
    public float MaxHeight { get; init; }

    /// <summary>How far the content is scrolled, in units.</summary>
    public float Position
    {
        get => -Content.Offset.Y;
        set
        {
            Content.Offset = new Vector2(0, -Math.Clamp(value, 0, Overflow));
            Invalidate();
        }
    }

    internal float Overflow => Content.Size.Y - Size.Y > 1 ? Content.Size.Y - Size.Y : 0;

    protected override float? Bleed => 0;

    protected override (float Top, float Bottom) ChildFade =>
        (Position > 0.5f ? FadeLength : 0, Position < Overflow - 0.5f ? FadeLength : 0);

    private float BarLength => Math.Max(ShortestBar, Size.Y * Size.Y / Content.Size.Y);

    protected internal override bool OnWheel(in InputEvent wheel)
    {
        Position -= wheel.Wheel * WheelStep;
        return Overflow > 0;
    }

    protected override Vector2 MeasureContent(float width) => Vector2.Min(base.MeasureContent(width), new Vector2(width, MaxHeight));

    protected override void OnArranged()
    {
        Content.Margin = new Insets(Right: Overflow > 0 ? BarLane : 0);
        if (Position > Overflow)
            Position = Overflow;
    }

    protected override void Paint(Painter painter)
    {
        if (Overflow > 0)
            painter.Box(SKRect.Create(Size.X - BarWidth, (Size.Y - BarLength) * Position / Overflow, BarWidth, BarLength), BarWidth, BarColor);
    }

    private void Grab(PointerEvent pointer)
    {
        var at = ScreenToLocal(pointer.Position);
        _holdsBar = at.X > Size.X - BarLane;
        _lastY = at.Y;
    }

    private void Pull(PointerEvent pointer)
    {
        var y = ScreenToLocal(pointer.Position).Y;
        Position += (y - _lastY) * (_holdsBar ? Overflow / Math.Max(1, Size.Y - BarLength) : -1);
        _lastY = y;
    }
}
