using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.UI;

namespace Quorvane.Art.Widgets;

/// <summary>A short notice at the foot of its parent, which goes by itself and never takes a click.</summary>
public sealed class Toast : Panel
{
    private const float Seconds = 2.8f;
    private const float Edge = 0.07f;

    private readonly Label _text = Ui.Strong().Colored(Palette.White);
    private Tween? _showing;

    public Toast()
    {
        Color = Palette.Night;
        Radius = Metrics.CardRadius;
        Shadow = Metrics.SmallShadow;
        Padding = (Metrics.Large, Metrics.Medium - Metrics.Tiny);
        BlocksInput = Active = false;
        this.Floating(Anchor.Bottom, Metrics.Huge).Holding(Ui.Row(Metrics.Small, Ui.Icon(Glyph.CheckCircle, Palette.Go.Lighter(0.25f)), _text));
    }

    public void Show(string message)
    {
        _text.Text = message;
        Opacity = 0;
        Active = true;
        _showing?.Kill();
        _showing = Tween.Start(this, Seconds, Ease.Linear, t =>
        {
            Opacity = Math.Min(1, Math.Min(t, 1 - t) / Edge);
            Offset = new Vector2(0, (1 - Opacity) * Metrics.Medium);
            Active = t < 1;
        });
    }
}
