/*
 * Paints the joystick's dish and lays the key hints round it; dragging is left to the component
 * that Hud attaches, and Hud adds the knob too. A hover or press changes only the rim, from 0.8 to
 * full opacity.
 */
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Game.Features.TouchControls;

/// <summary>The joystick's translucent dish, with the key of each direction on its rim.</summary>
internal sealed class JoystickBase : Control
{
    private const float Diameter = 168;
    private const float WellInset = 36;

    public JoystickBase()
    {
        Name = "Joystick";
        Width = Height = Diameter;
        (string Key, Anchor Side)[] hints = [("W", Anchor.Top), ("A", Anchor.Left), ("S", Anchor.Bottom), ("D", Anchor.Right)];
        foreach (var (key, side) in hints)
            Add(Ui.Strong(key).Colored(Palette.White).Centered().Sized(WellInset, WellInset).At(side, 2));
    }

    protected override float? Bleed => 0;

    /// <summary>
    /// Paint reads the hover and press state, so a change of it needs a repaint.
    /// </summary>
    protected override void OnStateChanged() => Invalidate();

    protected override void Paint(Painter painter)
    {
        painter.Box(Rect, Diameter, Palette.Glass);
        painter.Box(SKRect.Inflate(Rect, -WellInset, -WellInset), Diameter, Palette.White.Faded(0.14f));
        painter.Outline(Rect, Diameter, Palette.White.Faded(IsHovered || IsPressed ? 1 : 0.8f), 3);
    }
}
