/*
 * Translates SDL mouse and finger events into InputEvents pushed to the shared InputState. Handle
 * picks the case; PushMouse keeps _mouse as the last known cursor position, while PushFinger looks
 * up the pointer number that a finger-down stored in _fingers. A finger must therefore be seen
 * going down before its moves or its release push anything.
 */
using System.Numerics;
using Quorvane.Engine.Input;
using SDL;
using static SDL.SDL_EventType;

namespace Quorvane.Desktop.Window;

/// <summary>Turns the mouse and the fingers into pointer events, in framebuffer pixels.</summary>
internal sealed class PointerInput(InputState input, GameWindow window)
{
    private readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> _fingers = [];
    /// <summary>
    /// Raised before each use, so the first finger gets InputEvent.Mouse + 1 and none shares the
    /// mouse's number; a lifted finger's number is not handed out again.
    /// </summary>
    private int _lastFinger = InputEvent.Mouse;
    private Vector2 _mouse;
    private bool _mouseDown;

    public void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                // A locked cursor stays where it is, so its movement is added up instead.
                if (window.IsCursorLocked)
                    _mouse += new Vector2(next.motion.xrel, next.motion.yrel) * window.PixelDensity;
                PushMouse(InputKind.PointerMove, next.motion.x, next.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _mouseDown = next.button.down;
                PushMouse(_mouseDown ? InputKind.PointerDown : InputKind.PointerUp, next.button.x, next.button.y);
                break;
            // A leave while the left button is held pushes no cancel, so a drag lasts until its
            // own PointerUp.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !_mouseDown:
                input.Push(new InputEvent(InputKind.PointerCancel) { Position = _mouse });
                break;
            case SDL_EVENT_MOUSE_WHEEL when next.wheel.y != 0:
                var position = new Vector2(next.wheel.mouse_x, next.wheel.mouse_y) * window.PixelDensity;
                var modifiers = KeyboardInput.ModifiersOf(SDL3.SDL_GetModState());
                input.Push(new InputEvent(InputKind.Wheel) { Position = position, Wheel = next.wheel.y, Modifiers = modifiers });
                break;
            case SDL_EVENT_FINGER_DOWN:
                _fingers[(next.tfinger.touchID, next.tfinger.fingerID)] = ++_lastFinger;
                PushFinger(InputKind.PointerDown, next.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                PushFinger(InputKind.PointerMove, next.tfinger);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                PushFinger(next.Type == SDL_EVENT_FINGER_UP ? InputKind.PointerUp : InputKind.PointerCancel, next.tfinger);
                // Removed after the push, because PushFinger needs the entry to find the pointer
                // number.
                _fingers.Remove((next.tfinger.touchID, next.tfinger.fingerID));
                break;
        }
    }

    private void PushMouse(InputKind kind, float x, float y)
    {
        // While the cursor is locked, x and y are ignored and clicks carry the summed position.
        if (!window.IsCursorLocked)
            _mouse = new Vector2(x, y) * window.PixelDensity;
        input.Push(new InputEvent(kind) { Position = _mouse });
    }

    private void PushFinger(InputKind kind, in SDL_TouchFingerEvent finger)
    {
        // SDL gives finger positions as parts of the window: 0.5 across a width of 1920 pixels
        // becomes 960.
        if (_fingers.TryGetValue((finger.touchID, finger.fingerID), out var pointer))
            input.Push(new InputEvent(kind) { Pointer = pointer, Position = new Vector2(finger.x, finger.y) * window.PixelSize });
    }
}
