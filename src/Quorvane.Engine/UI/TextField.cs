/*
 * Edits a single line of text: pointer, keyboard and clipboard input become calls on a TextEditor,
 * which holds the text, caret and selection. They run through Edit, which restarts the caret's
 * blink, asks for a repaint and, if the text differs, drops the shaped text and raises the change
 * event. Shown shapes it again on next use. Paint also settles the horizontal scroll, which
 * IndexAt reads to turn a later pointer position into a text index.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quorvane.Engine.Input;
using Quorvane.Engine.Text;
using SkiaSharp;

namespace Quorvane.Engine.UI;

public enum TextKind
{
    Any,

    /// <summary>Shown as dots, and never copied.</summary>
    Masked,

    /// <summary>Takes the digits 0 to 9 only.</summary>
    Digits,
}

/// <summary>One line of editable text with a caret, a selection and the clipboard.</summary>
public class TextField : Control
{
    private const float BlinkSeconds = 0.53f;
    private const float DoubleClickSeconds = 0.35f;
    private const float CaretWidth = 2;

    private readonly TextEditor _editor = new();
    private ShapedText? _shown;
    private float _scroll;
    private double _lastAction;
    /// <summary>
    /// Minus infinity makes the first press infinitely late, so it can't count as a double click
    /// even at time 0.
    /// </summary>
    private double _lastClick = double.NegativeInfinity;
    private bool _caretOn;

    public TextField()
    {
        OnPointerDown += PlaceCaret;
        OnDrag += pointer => Edit(() => _editor.MoveTo(IndexAt(pointer), select: true));
    }

    /// <summary>The text changed, by the player's hand or through <see cref="Text"/>.</summary>
    public event Action<string>? OnValueChanged;

    /// <summary>The player pressed Enter.</summary>
    public event Action? OnSubmit;

    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set => Edit(() => _editor.Reset(value ?? ""));
    }

    public required TextStyle Style { get; init; }

    public string Placeholder { get; init; } = "";

    public TextKind Kind { get; init; }

    public int MaxLength { get; init; } = 512;

    public SKColor PlaceholderColor { get; init; }

    public SKColor CaretColor { get; init; }

    protected internal override CursorShape Cursor => CursorShape.Text;

    protected internal override bool TakesFocus => true;

    protected internal override bool TakesText => true;

    /// <summary>
    /// Zero, not null: with null the widget's own area stays empty and Paint is never reached.
    /// </summary>
    protected override float? Bleed => 0;

    private double Now => Stage?.Clock.Time ?? 0;

    // A masked field shows a dot for each character that the player typed, however many code units it takes.
    private ShapedText Shown => _shown ??= new ShapedText(
        Text.Length == 0 ? Placeholder : Kind == TextKind.Masked ? new string('•', _editor.Stops.Count() - 1) : Text, Style);

    protected internal override bool OnKeyboard(in InputEvent input)
    {
        if (input.Kind == InputKind.Text)
            Type(input.Text ?? "");
        if (input.Kind != InputKind.KeyDown)
            return false;
        // Copied to locals because a lambda can't capture an `in` parameter.
        var (key, modifiers) = (input.Key, input.Modifiers);
        if (key == Key.Enter)
            OnSubmit?.Invoke();
        else if (modifiers.HasFlag(KeyModifiers.Control) && key is Key.C or Key.X or Key.V)
            UseClipboard(key);
        else
            Edit(() => _editor.Press(key, modifiers));
        return key is not (Key.Escape or Key.Tab);
    }

    /// <summary>
    /// Counts whole blink periods since the last action and shows the caret on even ones: 0.6 s
    /// gives 1, off; 1.1 s gives 2, on. Repaint invalidates only when that flips, not on every
    /// frame.
    /// </summary>
    protected internal override void OnFocusedFrame() => Repaint(ref _caretOn, (int)((Now - _lastAction) / BlinkSeconds) % 2 == 0);

    protected override void OnStateChanged()
    {
        _lastAction = Now;
        Invalidate();
    }

    /// <summary>
    /// The width asked for is 0 whatever the text, so typing needs a repaint but no new layout.
    /// </summary>
    protected override Vector2 MeasureContent(float width) => new(0, Style.LineHeight);

    protected override void Paint(Painter painter)
    {
        base.Paint(painter);
        var room = Size.X - Padding.Horizontal;
        var caret = OffsetOf(_editor.Caret);
        // Scrolls just enough to keep the caret in view, without leaving a gap after shortened
        // text. With room 100, text 250, caret 180 and scroll 0, the lower bound 80 wins and the
        // caret sits at the right edge. The upper bound includes caret - room so that a negative
        // room can't put the bounds out of order, which makes Clamp throw.
        _scroll = HasFocus ? Math.Clamp(Math.Min(_scroll, Shown.Width - room), Math.Max(0, caret - room), Math.Max(caret, caret - room)) : 0;

        var canvas = painter.Canvas;
        canvas.Save();
        canvas.ClipRect(new SKRect(Padding.Left - CaretWidth, 0, Padding.Left + room + CaretWidth, Size.Y));
        canvas.Translate(Padding.Left - _scroll, (Size.Y - Style.LineHeight) / 2);
        if (HasFocus && _editor.Selection is var (start, end) && start < end)
            painter.Box(new SKRect(OffsetOf(start), 0, OffsetOf(end), Style.LineHeight), 3, CaretColor.WithAlpha((byte)(CaretColor.Alpha / 4)));
        Shown.Draw(canvas, 0, Style.Baseline, painter.Fill(Text.Length == 0 ? PlaceholderColor : Style.Color));
        if (HasFocus && _caretOn)
            painter.Box(SKRect.Create(caret - (CaretWidth / 2), 0, CaretWidth, Style.LineHeight), 1, CaretColor);
        canvas.Restore();
    }

    protected override void OnDestroyed() => _shown?.Dispose();

    private void PlaceCaret(PointerEvent pointer)
    {
        var isDoubleClick = Now - _lastClick < DoubleClickSeconds;
        _lastClick = Now;
        Edit(isDoubleClick ? _editor.SelectAll : () => _editor.MoveTo(IndexAt(pointer), select: false));
    }

    private int IndexAt(PointerEvent pointer)
    {
        // Undoes the horizontal shift in Paint; the two must change together.
        var x = ScreenToLocal(pointer.Position).X - Padding.Left + _scroll;
        return _editor.Stops.MinBy(index => Math.Abs(OffsetOf(index) - x));
    }

    /// <summary>Where a place in the text is drawn: in a masked field, after as many dots as there are characters before it.</summary>
    private float OffsetOf(int index) => Shown.OffsetOf(Kind == TextKind.Masked ? _editor.Stops.Count(stop => stop < index) : index);

    private void UseClipboard(Key key)
    {
        var clipboard = Canvas!.System!.Clipboard;
        if (key == Key.V)
        {
            // Type turns newlines into spaces, so a copied line's closing break is trimmed first.
            Type(clipboard.Text.Trim('\r', '\n'));
        }
        else if (Kind != TextKind.Masked && _editor.Selection is var (start, end) && start < end)
        {
            clipboard.Text = Text[start..end];
            if (key == Key.X)
                Edit(() => _editor.Insert("", MaxLength));
        }
    }

    private void Type(string text)
    {
        text = Kind == TextKind.Digits ? string.Concat(text.Where(char.IsAsciiDigit)) : LineBreaker.Printable(text).Replace('\n', ' ');
        // Input filtered down to nothing stops here, since inserting "" would delete the
        // selection, as cutting does.
        if (text.Length > 0)
            Edit(() => _editor.Insert(text, MaxLength));
    }

    private void Edit(Action edit)
    {
        var before = Text;
        edit();
        _lastAction = Now;
        Invalidate();
        if (Text == before)
            return;
        // Dropped before the event, as a handler may set Text and enter Edit again.
        _shown?.Dispose();
        _shown = null;
        OnValueChanged?.Invoke(Text);
    }
}
