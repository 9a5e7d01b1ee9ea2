using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Art.Widgets;

/// <summary>
/// A short notice at the foot of its parent, which goes by itself and never takes a click. Where that would cover a control, it
/// moves up or down to the nearest place that covers none.
/// </summary>
public sealed class Toast : Panel
{
    private const float Seconds = 2.8f;
    private const float Edge = 0.07f;

    private readonly Label _text = Ui.Strong().Colored(Palette.White);
    private Tween? _showing;
    private float _shift;
    private bool _placed;

    public Toast()
    {
        Name = "Notice";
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
        _placed = false;
        _showing = Tween.Start(this, Seconds, Ease.Linear, t =>
        {
            Opacity = Math.Min(1, Math.Min(t, 1 - t) / Edge);

            // Placed once, on the first frame that has laid it out, rather than weighed against every control each frame.
            if (!_placed)
                (_shift, _placed) = (FreeShift(), Canvas is not null && Size.Y > 0);
            Offset = new Vector2(0, ((1 - Opacity) * Metrics.Medium) + _shift);
            Active = t < 1;
        });
    }

    // In units, from the place that the anchor gives; the last layout tells where that and every control are.
    private float FreeShift()
    {
        if (Canvas is not { System: { } ui } canvas || Size.Y <= 0)
            return _shift;
        var scale = ScreenRect.Height / Size.Y;
        var gap = Metrics.Small * scale;
        var home = ScreenRect;
        home.Offset(0, -Offset.Y * scale);
        var screen = SKRect.Create(canvas.Size.X * canvas.PixelsPerUnit, canvas.Size.Y * canvas.PixelsPerUnit);
        var controls = ui.ReachableControls().Select(control => SKRect.Inflate(control.ScreenRect, gap, gap))
            .Where(area => area.Left < home.Right && area.Right > home.Left).ToList();

        bool Fits(float shift)
        {
            var at = home;
            at.Offset(0, shift);
            return at.Top >= screen.Top && at.Bottom <= screen.Bottom && !controls.Any(area => area.IntersectsWith(at));
        }

        var candidates = controls.SelectMany(area => new[] { area.Top - home.Bottom, area.Bottom - home.Top }).Prepend(0);
        return candidates.Where(Fits).OrderBy(Math.Abs).Select(shift => shift / scale).DefaultIfEmpty(0).First();
    }
}
