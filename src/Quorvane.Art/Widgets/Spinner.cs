/*
 * Animates three dots from a single clock: the nested component advances the time on each update
 * and requests a repaint, and Paint derives every position from that time alone.
 */
using Quorvane.Art.Theme;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Art.Widgets;

/// <summary>Three bouncing bubbles that say the game is waiting.</summary>
public sealed class Spinner : Widget
{
    private const float DotRadius = 9;

    private float _time;

    public Spinner()
    {
        Width = 80;
        Height = 40;
        Add(new Ticker());
    }

    protected override float? Bleed => 0;

    protected override void Paint(Painter painter)
    {
        for (var i = 0; i < 3; i++)
        {
            // Each dot trails the one before by 0.9 radians, or 0.15 seconds. Clamping at zero
            // rests a dot on the floor for half of each cycle.
            var lift = Math.Max(0, MathF.Sin((_time * 6) - (i * 0.9f)));
            // In the default width of 80 the centres fall at 9, 40 and 71.
            var x = float.Lerp(DotRadius, Size.X - DotRadius, i / 2f);
            var y = float.Lerp(Size.Y - DotRadius, DotRadius, lift);
            painter.Canvas.DrawCircle(x, y, DotRadius, painter.Fill(i switch { 0 => Palette.Go, 1 => Palette.Game, _ => Palette.Shop }));
            painter.Canvas.DrawCircle(x - 3, y - 3, DotRadius / 3, painter.Fill(Palette.White.Faded(0.6f)));
        }
    }

    private sealed class Ticker : Component<Spinner>, IUpdatable
    {
        /// <summary>
        /// Wrapping at a full turn causes no jump, because Paint multiplies the time by 6, a whole
        /// number; a fractional speed would make the dots skip.
        /// </summary>
        public void Update(float deltaTime) => Owner.Repaint(ref Owner._time, (Owner._time + deltaTime) % float.Tau);
    }
}
