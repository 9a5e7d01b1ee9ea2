using System.Numerics;
using Quorvane.Engine.Input;

namespace Quorvane.Engine.UI;

/// <summary>One finger, or the mouse, on a control. The position is in framebuffer pixels.</summary>
/// <param name="IsCancelled">The press ended without the player letting go.</param>
public readonly record struct PointerEvent(int Pointer, Vector2 Position, bool IsCancelled = false);

/// <summary>A widget that answers the player. A pointer that goes down on it stays with it until it is released.</summary>
public class Control : Panel
{
    private int _pointers;

    public event Action<PointerEvent>? OnPointerDown;

    public event Action<PointerEvent>? OnDrag;

    /// <summary>Follows every <see cref="OnPointerDown"/>, also when the press was cancelled.</summary>
    public event Action<PointerEvent>? OnPointerUp;

    /// <summary>A press and its release, both on this control.</summary>
    public event Action? OnClick;

    public bool IsHovered { get; private set; }

    public bool IsPressed => _pointers > 0;

    public bool HasFocus { get; private set; }

    protected internal virtual CursorShape Cursor => CursorShape.Arrow;

    /// <summary>Whether a press gives this control the keyboard.</summary>
    protected internal virtual bool TakesFocus => false;

    /// <summary>Whether the control wants typed text while it has the keyboard.</summary>
    protected internal virtual bool TakesText => false;

    /// <summary>Takes the keyboard, as soon as the control is on screen.</summary>
    public void Focus() => Canvas?.RequestFocus(this);

    /// <summary>Clicks the control for a key or another control, if the player could click it now.</summary>
    public void Click()
    {
        if (IsInteractable)
            OnClick?.Invoke();
    }

    internal void SetHovered(bool hovered)
    {
        IsHovered = hovered;
        OnStateChanged();
    }

    internal void SetFocused(bool focused)
    {
        HasFocus = focused;
        OnStateChanged();
    }

    internal void Press(PointerEvent pointer)
    {
        _pointers++;
        OnStateChanged();
        OnPointerDown?.Invoke(pointer);
    }

    internal void Drag(PointerEvent pointer) => OnDrag?.Invoke(pointer);

    internal void Release(PointerEvent pointer)
    {
        _pointers--;
        OnStateChanged();
        OnPointerUp?.Invoke(pointer);
    }

    /// <summary>Hover, press or focus changed.</summary>
    protected virtual void OnStateChanged()
    {
    }

    /// <summary>The mouse moved over the control with no button held.</summary>
    protected internal virtual void OnHover(PointerEvent pointer)
    {
    }

    /// <summary>The wheel turned over the control. False passes it to the control around this one.</summary>
    protected internal virtual bool OnWheel(in InputEvent wheel) => false;

    /// <summary>A key or text while the control has the keyboard. True hides a key's press from the rest of the game.</summary>
    protected internal virtual bool OnKeyboard(in InputEvent input) => false;

    /// <summary>Called every frame while the control has the keyboard.</summary>
    protected internal virtual void OnFocusedFrame()
    {
    }
}
