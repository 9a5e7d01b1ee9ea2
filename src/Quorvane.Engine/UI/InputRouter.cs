using System.Numerics;
using Quorvane.Engine.Input;
using Quorvane.Engine.Timing;

namespace Quorvane.Engine.UI;

/// <summary>Hands each input event to the control that it is meant for.</summary>
internal sealed class InputRouter(UiSystem ui, InputState input, GameClock clock)
{
    private const float ScrollThreshold = 8;
    private const float DoubleClickSeconds = 0.6f;
    private const float DoubleClickDistance = 8;

    private readonly List<Grip> _grips = [];
    private Vector2? _mouse;
    private (Control Control, Vector2 Position, double Time, Control[] Covered)? _lastClick;

    public Control? Hovered { get; private set; }

    public Control? Focused { get; private set; }

    public void Focus(Control? control)
    {
        if (Focused == control)
            return;
        Focused?.SetFocused(false);
        Focused = control;
        control?.SetFocused(true);
    }

    public void Route(in InputEvent e)
    {
        var pointer = new PointerEvent(e.Pointer, e.Position);
        if (e is { Pointer: InputEvent.Mouse, Kind: <= InputKind.PointerCancel })
            _mouse = e.Kind == InputKind.PointerCancel ? null : e.Position;
        switch (e.Kind)
        {
            case InputKind.PointerDown:
                Press(pointer);
                break;
            case InputKind.PointerMove:
                Move(pointer);
                break;
            case InputKind.PointerUp or InputKind.PointerCancel:
                var released = Release(pointer with { IsCancelled = e.Kind == InputKind.PointerCancel });
                if (e.Kind == InputKind.PointerUp && released is not null && released == ControlAt(e.Position))
                {
                    _lastClick = (released, e.Position, clock.Time, CoveredAt(e.Position, released));
                    released.Click();
                }

                break;
            case InputKind.Wheel:
                for (var control = ControlAt(e.Position); control is not null && !control.OnWheel(e);)
                    control = Around<Control>(control.Parent as Widget);
                break;
            default:
                // Two clicks with typing between them are no double click.
                if (e.Kind == InputKind.Text)
                    _lastClick = null;
                Keyboard(e);
                break;
        }
    }

    /// <summary>Follows what moved, appeared or went away beneath a resting pointer or the keyboard focus.</summary>
    public void Refresh()
    {
        if (clock.Time - _lastClick?.Time > DoubleClickSeconds)
            _lastClick = null;

        for (var i = _grips.Count - 1; i >= 0; i--)
        {
            if (!_grips[i].Control.IsInteractable)
                Release(new PointerEvent(_grips[i].Pointer, _grips[i].Start, IsCancelled: true));
        }

        var hovered = _mouse is { } position && ControlAt(position) is { IsInteractable: true } control ? control : null;
        if (hovered != Hovered)
        {
            Hovered?.SetHovered(false);
            Hovered = hovered;
            hovered?.SetHovered(true);
        }

        if (Focused is { ActiveInHierarchy: false })
            Focus(null);
        Focused?.OnFocusedFrame();
    }

    private static T? Around<T>(Widget? widget)
        where T : Widget => widget is null ? null : widget as T ?? Around<T>(widget.Parent as Widget);

    private Control? ControlAt(Vector2 position) => Around<Control>(ui.HitTest(position));

    private void Press(PointerEvent pointer)
    {
        Release(pointer with { IsCancelled = true });
        var control = ControlAt(pointer.Position) is { IsInteractable: true } hit ? hit : null;
        Focus(control is { TakesFocus: true } ? control : null);
        if (control is not null && !IsStray(control, pointer.Position))
            Take(control, pointer);
    }

    // The second half of a double click is aimed at the control that took the first. It must not fall to a deliberate button
    // that has since appeared beneath the pointer, nor to one that the first half uncovered there by closing its dialog, which
    // may still be fading before the player's eyes.
    private bool IsStray(Control control, Vector2 position) =>
        _lastClick is { } last
        && last.Control != control
        && (control is Button { IsDeliberate: true } || (!last.Control.IsInteractable && Array.IndexOf(last.Covered, control) >= 0))
        && Vector2.Distance(last.Position, position) <= DoubleClickDistance * control.Canvas!.PixelsPerUnit;

    // The controls that lay under the clicked one, at the moment of the click.
    private Control[] CoveredAt(Vector2 position, Control clicked) =>
    [
        .. ui.Canvases.SelectMany(canvas => canvas.SelfAndDescendants()).OfType<Control>()
            .Where(control => control != clicked && control.IsInteractable && control.ScreenRect.Contains(position.X, position.Y)),
    ];

    private void Take(Control control, PointerEvent pointer)
    {
        _grips.Add(new Grip(pointer.Pointer, control, pointer.Position));
        control.Press(pointer);
    }

    private void Move(PointerEvent pointer)
    {
        var index = IndexOfGrip(pointer.Pointer);
        if (index < 0)
        {
            Hovered?.OnHover(pointer);
            return;
        }

        // Dragging a button in a list scrolls the list, and is no click.
        var (_, control, start) = _grips[index];
        if (control is Button && Around<ScrollView>(control) is { Overflow: > 0 } list
            && Math.Abs(pointer.Position.Y - start.Y) > ScrollThreshold * list.Canvas!.PixelsPerUnit)
        {
            Release(pointer with { IsCancelled = true });
            Take(control = list, pointer with { Position = start });
        }

        control.Drag(pointer);
    }

    private Control? Release(PointerEvent pointer)
    {
        var index = IndexOfGrip(pointer.Pointer);
        if (index < 0)
            return null;
        var control = _grips[index].Control;
        _grips.RemoveAt(index);
        control.Release(pointer);
        return control;
    }

    private void Keyboard(in InputEvent e)
    {
        // A field behind an overlay keeps the focus for later but hears nothing, so a second Enter cannot submit twice.
        if (Focused is { } focused && ui.CanReach(focused) && focused.OnKeyboard(e))
        {
            input.Consume(e.Key);
        }
        else if (e is { Kind: InputKind.KeyDown, Key: Key.Tab })
        {
            var fields = ui.Canvases.SelectMany(canvas => canvas.SelfAndDescendants()).OfType<TextField>().Where(ui.CanReach).ToList();
            if (e.Modifiers.HasFlag(KeyModifiers.Shift))
                fields.Reverse();
            if (fields.Count > 0)
                Focus(fields[(fields.FindIndex(field => field.HasFocus) + 1) % fields.Count]);
        }
    }

    private int IndexOfGrip(int pointer)
    {
        for (var i = 0; i < _grips.Count; i++)
        {
            if (_grips[i].Pointer == pointer)
                return i;
        }

        return -1;
    }

    private readonly record struct Grip(int Pointer, Control Control, Vector2 Start);
}
