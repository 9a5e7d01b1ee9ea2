using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Art.Widgets;

/// <summary>A full-screen flourish that plays once each time it is switched on.</summary>
public sealed class Wipe : Widget
{
    private readonly Action<Painter, SKRect, float> _draw;
    private float _progress;

    private Wipe(float seconds, Func<float, float> ease, Action<Painter, SKRect, float> draw)
    {
        _draw = draw;
        Active = false;
        Animation = Attach(new TweenAnimation(seconds, new TweenClip(TweenAnimation.In, ease, t => Repaint(ref _progress, t))));
        Attach(new TweenAutoPlay(Animation));
    }

    public TweenAnimation Animation { get; }

    protected override float? Bleed => _progress < 1 ? 0 : null;

    /// <summary>A rush of bubbles from the bottom of the screen to the top.</summary>
    public static Wipe Bubbles() => new(0.9f, Ease.Linear, static (painter, screen, t) =>
    {
        const int Count = 26;
        for (var i = 0; i < Count; i++)
        {
            // Steps of the golden ratio scatter evenly without a random source.
            var scatter = i * 0.618f % 1;
            var radius = screen.Height * float.Lerp(0.03f, 0.13f, i * 0.382f * 1.7f % 1);
            var rise = Math.Clamp((t * 1.5f) - (scatter * 0.5f), 0, 1);
            var x = (screen.Width * (i + 0.5f) / Count) + (MathF.Sin((rise * 5) + i) * 18);
            var y = float.Lerp(screen.Height + radius + 4, -radius - 4, rise);
            var color = (i % 2 == 0 ? Palette.Go : Palette.Shop).Lighter(0.4f);
            painter.Canvas.DrawCircle(x, y, radius, painter.Fill(color.Faded(0.4f)));
            painter.Canvas.DrawCircle(x, y, radius, painter.Stroke(color.Lighter(0.5f), 3));
            painter.Canvas.DrawCircle(x - (radius * 0.4f), y - (radius * 0.4f), radius / 6, painter.Fill(Palette.White.Faded(0.8f)));
        }
    });

    /// <summary>A porthole that opens in the night until the whole scene shows.</summary>
    public static Wipe Iris() => new(0.6f, Ease.InQuad, static (painter, screen, t) =>
    {
        var reach = (float.Hypot(screen.Width, screen.Height) / 2) + Metrics.Medium;
        var hole = reach * t;
        painter.Canvas.DrawCircle(screen.MidX, screen.MidY, (hole + reach) / 2, painter.Stroke(Palette.Night, reach - hole));
        painter.Canvas.DrawCircle(screen.MidX, screen.MidY, hole, painter.Stroke(Palette.Go, Metrics.Medium));
    });

    protected override void Paint(Painter painter) => _draw(painter, Rect, _progress);
}
