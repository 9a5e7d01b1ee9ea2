using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Art.Widgets;

/// <summary>A disc with an icon, for use over the world. With a translucent colour the world shows through.</summary>
public sealed class RoundButton : Button
{
    private const float PressedScale = 0.92f;
    private const float RingWidth = 3;

    private readonly SKColor _color;
    private readonly Icon _icon;

    /// <param name="key">The key that does the same, shown on a cap at the button's foot.</param>
    public RoundButton(string name, Glyph icon, SKColor color, float size, string? key = null)
    {
        Name = name;
        Width = Height = size;
        _color = color;
        _icon = Add(Ui.Icon(icon, Palette.White, size * 0.52f));
        if (key is not null)
            Add(Ui.KeyCap(key).Floating(Anchor.Bottom, new Insets(Bottom: -Metrics.Medium + 2)));
    }

    protected override float? Bleed => 0;

    protected override void OnStateChanged()
    {
        _icon.Scale = IsPressed ? PressedScale : 1;
        Invalidate();
    }

    protected override void Paint(Painter painter)
    {
        var squeeze = IsPressed ? Size.X * (1 - PressedScale) / 2 : 0;
        var disc = SKRect.Inflate(Rect, -squeeze, -squeeze);
        painter.Box(disc, Size.X, _color.Mix(Palette.White, IsPressed ? 0.32f : IsHovered ? 0.15f : 0));
        painter.Outline(disc, Size.X, Palette.White.Faded(IsHovered || IsPressed ? 1 : 0.8f), RingWidth);
    }
}
