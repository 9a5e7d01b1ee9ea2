/*
 * SendAsync sorts each event by its kind, and the method it picks translates it into a command of
 * the debugging protocol. Pointer events that are not the mouse's go out as touches. Only the
 * mouse path keeps state between events: the press updates it, and later moves and releases read
 * it, so events must arrive in the order in which they happened.
 */
using System.Diagnostics;
using System.Numerics;
using PuppeteerSharp;
using Quorvane.Engine.Input;
using Key = Quorvane.Engine.Input.Key;

namespace Quorvane.Desktop.WebView;

/// <summary>Turns the game's input events into the browser's.</summary>
internal sealed class PageInput(ICDPSession session)
{
    private const float PixelsPerNotch = 100;
    /// <summary>
    /// The distance between two presses, in the units of the event's position, below which they can
    /// count as one multiple click.
    /// </summary>
    private const float DoubleClickSlop = 6;

    private static readonly TimeSpan DoubleClickTime = TimeSpan.FromMilliseconds(400);

    /// <summary>The keys that type nothing, by their web names and virtual key codes. All others arrive as text.</summary>
    private static readonly Dictionary<Key, (string Name, int Code)> NamedKeys = new()
    {
        [Key.Backspace] = ("Backspace", 8),
        [Key.Tab] = ("Tab", 9),
        [Key.Enter] = ("Enter", 13),
        [Key.PageUp] = ("PageUp", 33),
        [Key.PageDown] = ("PageDown", 34),
        [Key.End] = ("End", 35),
        [Key.Home] = ("Home", 36),
        [Key.Left] = ("ArrowLeft", 37),
        [Key.Up] = ("ArrowUp", 38),
        [Key.Right] = ("ArrowRight", 39),
        [Key.Down] = ("ArrowDown", 40),
        [Key.Delete] = ("Delete", 46),
    };

    /// <summary>Sent as editing commands, because the keys that mean them differ between systems.</summary>
    private static readonly Dictionary<Key, string> Shortcuts = new()
    {
        [Key.A] = "selectAll",
        [Key.C] = "copy",
        [Key.X] = "cut",
        [Key.Y] = "redo",
        [Key.Z] = "undo",
    };

    /// <summary>
    /// Set before the message is built, since Mouse reads it for the buttons value: 1 on a press, 0
    /// on its release.
    /// </summary>
    private bool _isPressed;
    private int _clickCount;
    private long _pressedAt;
    private Vector2 _pressedWhere;

    /// <summary>Presses are waited for, so that what is typed next finds the focus that a click gave; motion is not.</summary>
    public Task SendAsync(InputEvent input)
    {
        var point = input.Position;
        return input.Kind switch
        {
            InputKind.Text => TypeAsync(input.Text ?? ""),
            InputKind.KeyDown or InputKind.KeyUp => PressKeyAsync(input),
            InputKind.Wheel => Scroll(point, input.Wheel),
            _ when input.Pointer != InputEvent.Mouse => TouchAsync(input, point),
            _ => PointAsync(input, point),
        };
    }

    /// <summary>
    /// Combines the flags into the protocol's bit mask: Control with Shift gives 2 + 8 = 10.
    /// </summary>
    private static int Modifiers(InputEvent input) =>
        (input.Modifiers.HasFlag(KeyModifiers.Alt) ? 1 : 0)
        | (input.Modifiers.HasFlag(KeyModifiers.Control) ? 2 : 0)
        | (input.Modifiers.HasFlag(KeyModifiers.Shift) ? 8 : 0);

    private Task PointAsync(InputEvent input, Vector2 point)
    {
        if (input.Kind == InputKind.PointerDown)
        {
            // Time and distance are measured from the previous press, not the first, so three
            // quick presses in one spot send counts of 1, 2 and 3. A slow or distant press starts
            // again at 1.
            var repeats = Stopwatch.GetElapsedTime(_pressedAt) < DoubleClickTime && Vector2.Distance(point, _pressedWhere) < DoubleClickSlop;
            _clickCount = repeats ? _clickCount + 1 : 1;
            (_isPressed, _pressedAt, _pressedWhere) = (true, Stopwatch.GetTimestamp(), point);
            return session.SendAsync("Input.dispatchMouseEvent", Mouse("mousePressed", point, "left", _clickCount));
        }

        // A cancelled pointer is taken off the page, so that its release clicks nothing.
        if (input.Kind == InputKind.PointerCancel)
            point = -Vector2.One;
        // A release or cancel with no press before it falls through and is sent as a plain move.
        if (input.Kind != InputKind.PointerMove && _isPressed)
        {
            _isPressed = false;
            // Repeats the count of its press, so that the two make one click.
            return session.SendAsync("Input.dispatchMouseEvent", Mouse("mouseReleased", point, "left", _clickCount));
        }

        session.Post("Input.dispatchMouseEvent", Mouse("mouseMoved", point, _isPressed ? "left" : "none", 0));
        return Task.CompletedTask;
    }

    private object Mouse(string type, Vector2 point, string button, int clickCount) =>
        new { type, x = point.X, y = point.Y, button, buttons = _isPressed ? 1 : 0, clickCount };

    private Task Scroll(Vector2 point, float notches)
    {
        // The signs are opposite: two notches of +1 give a deltaY of -200, which scrolls the page
        // up.
        var deltaY = -notches * PixelsPerNotch;
        session.Post("Input.dispatchMouseEvent", new { type = "mouseWheel", x = point.X, y = point.Y, deltaX = 0, deltaY });
        return Task.CompletedTask;
    }

    private Task TouchAsync(InputEvent input, Vector2 point)
    {
        object[] finger = [new { id = input.Pointer, x = point.X, y = point.Y }];
        // Touch moves are waited for like the other touch events, unlike those of the mouse. A
        // cancel lists no points.
        return session.SendAsync("Input.dispatchTouchEvent", input.Kind switch
        {
            InputKind.PointerDown => new { type = "touchStart", touchPoints = finger },
            InputKind.PointerMove => new { type = "touchMove", touchPoints = finger },
            InputKind.PointerUp => new { type = "touchEnd", touchPoints = finger },
            _ => new { type = "touchCancel", touchPoints = Array.Empty<object>() },
        });
    }

    private Task PressKeyAsync(InputEvent input)
    {
        var isDown = input.Kind == InputKind.KeyDown;
        // Control must be the only modifier: with Shift held as well, Z matches nothing here or in
        // NamedKeys, and nothing is sent. The release of a shortcut's letter is dropped in the
        // same way.
        if (isDown && input.Modifiers == KeyModifiers.Control && Shortcuts.TryGetValue(input.Key, out var command))
            return session.SendAsync("Input.dispatchKeyEvent", new { type = "rawKeyDown", commands = new[] { command } });
        // Keys that type a character end here, because their text comes as a separate Text event
        // and would otherwise be entered twice.
        if (!NamedKeys.TryGetValue(input.Key, out var key))
            return Task.CompletedTask;
        return session.SendAsync("Input.dispatchKeyEvent", new
        {
            type = isDown ? "keyDown" : "keyUp",
            key = key.Name,
            code = key.Name,
            windowsVirtualKeyCode = key.Code,
            modifiers = Modifiers(input),
            text = isDown && input.Key == Key.Enter ? "\r" : "",
        });
    }

    private async Task TypeAsync(string text)
    {
        // Matches exactly one UTF-16 unit. An emoji made of two units, like a longer paste, is
        // inserted whole without key events.
        if (text is [var character])
        {
            // Card and code fields often listen for the key and not for the text.
            var code = char.IsAsciiLetterOrDigit(character) || character == ' ' ? char.ToUpperInvariant(character) : 0;
            // Letters send the code of their capital, so "a" and "A" both give 65, and "5" gives
            // 53; "!" gives 0. The text goes with the key-down only, so it is typed once.
            await session.SendAsync("Input.dispatchKeyEvent", new { type = "keyDown", key = text, windowsVirtualKeyCode = code, text });
            await session.SendAsync("Input.dispatchKeyEvent", new { type = "keyUp", key = text, windowsVirtualKeyCode = code });
        }
        else if (text.Length > 0)
        {
            await session.SendAsync("Input.insertText", new { text });
        }
    }
}
