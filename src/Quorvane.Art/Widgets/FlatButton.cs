using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Art.Widgets;

/// <summary>A clickable area, such as a list row, that tints under the pointer.</summary>
public sealed class FlatButton : Button
{
    private readonly SKColor _highlight;

    public FlatButton(SKColor color, SKColor highlight)
    {
        _highlight = highlight;
        Radius = Metrics.ControlRadius;
        RestColor = color;
    }

    public SKColor RestColor
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    protected override void OnStateChanged() => Color = RestColor.Mix(_highlight, IsPressed ? 0.26f : IsHovered ? 0.13f : 0);
}
