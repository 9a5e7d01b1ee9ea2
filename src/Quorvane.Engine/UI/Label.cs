using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quorvane.Engine.Text;
using SkiaSharp;

namespace Quorvane.Engine.UI;

/// <summary>Text that wraps up to <see cref="MaxLines"/> and then ends in an ellipsis.</summary>
public sealed class Label : Widget
{
    // Snapping to pixels takes a little from the measured width at each level of nesting, which must not move a word to the next line.
    private const float SnapAllowance = 2;

    private List<ShapedText>? _lines;
    private float _brokenFor;
    private float _widest;
    private bool _isNatural;

    [AllowNull]
    public string Text { get; set => Reshape(ref field, value ?? ""); } = "";

    public required TextStyle Style { get; set => Reshape(ref field, value); }

    public SKColor Color
    {
        get => Style.Color;
        set => Style = Style with { Color = value };
    }

    public Align TextAlign { get; set => Repaint(ref field, value); } = Align.Start;

    public int MaxLines { get; set => Reshape(ref field, value); } = 1;

    /// <summary>Draws a line that is too long smaller instead of cutting it, for text that must be read whole, like an amount.</summary>
    public bool ShrinksToFit { get; set => Reshape(ref field, value); }

    /// <summary>An edge around the letters, for text over a picture.</summary>
    public SKColor OutlineColor { get; set => Repaint(ref field, value); }

    protected override float? Bleed => Style.Size / 4;

    protected override Vector2 MeasureContent(float width)
    {
        var lines = Lines(width);
        return new Vector2(Math.Min(MathF.Ceiling(_widest), width), Math.Max(1, lines.Count) * Style.LineHeight);
    }

    protected override void Paint(Painter painter)
    {
        var room = Size.X - Padding.Horizontal;
        var lines = Lines(room);
        var shrink = ShrinksToFit && _widest > room + SnapAllowance ? room / _widest : 1;
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(Padding.Left, Padding.Top + ((Size.Y - Padding.Vertical - (lines.Count * Style.LineHeight * shrink)) / 2));
        canvas.Scale(shrink);
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].IsBlank)
                continue;
            var spare = (room / shrink) - lines[i].Width;
            var x = TextAlign switch { Align.Center => spare / 2, Align.End => spare, _ => 0 };
            var y = (i * Style.LineHeight) + Style.Baseline;
            if (OutlineColor.Alpha > 0)
                lines[i].Draw(canvas, x, y, painter.Stroke(OutlineColor, Style.Size / 5));
            lines[i].Draw(canvas, x, y, painter.Fill(Style.Color));
        }

        canvas.Restore();
    }

    protected override void OnDestroyed() => DropLines();

    private List<ShapedText> Lines(float width)
    {
        // Lines that were broken for one width are also right for every width between that and their own.
        var limit = ShrinksToFit ? float.PositiveInfinity : width + SnapAllowance;
        if (_lines is not null && (limit == _brokenFor || (limit >= _widest && (_isNatural || limit < _brokenFor))))
            return _lines;
        DropLines();
        _lines = LineBreaker.Break(Text, Style, limit, MaxLines);
        _brokenFor = limit;
        _widest = _lines.Max(line => line.Width);
        _isNatural = _lines is [var only] && only.Text == Text;
        return _lines;
    }

    private void Reshape<T>(ref T slot, T value)
    {
        if (Relayout(ref slot, value))
            DropLines();
    }

    private void DropLines()
    {
        _lines?.ForEach(line => line.Dispose());
        _lines = null;
    }
}
