using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorvane.Engine.Input;

/// <summary>
/// The player's input for one frame. The host pushes events between frames; the game reads them in order or as key state.
/// A press and its release within one frame both count.
/// </summary>
public sealed class InputState
{
    private readonly List<InputEvent> _events = [];
    private readonly List<Touch> _touches = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _pressed = [];

    public ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(_events);

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(_touches);

    /// <summary>This frame's wheel notches.</summary>
    public float Wheel { get; private set; }

    /// <summary>The game pad's sticks, -1 to 1 with y up, dead zone removed.</summary>
    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    public bool IsDown(Key key) => _down.Contains(key);

    /// <summary>Whether the key went down in this frame. Repeats do not count.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Hides this frame's press of the key from whoever asks later.</summary>
    public void Consume(Key key) => _pressed.Remove(key);

    public void Push(in InputEvent input)
    {
        _events.Add(input);
        var touch = IndexOfTouch(input.Pointer);
        switch (input.Kind)
        {
            case InputKind.KeyDown when _down.Add(input.Key):
                _pressed.Add(input.Key);
                break;
            case InputKind.KeyUp:
                _down.Remove(input.Key);
                break;
            case InputKind.Wheel:
                Wheel += input.Wheel;
                break;
            case InputKind.PointerDown when touch < 0:
                _touches.Add(new Touch(input.Pointer, input.Position, Vector2.Zero, Began: true));
                break;
            case InputKind.PointerMove when touch >= 0:
                var before = _touches[touch];
                _touches[touch] = before with { Position = input.Position, Delta = before.Delta + input.Position - before.Position };
                break;
            case InputKind.PointerUp or InputKind.PointerCancel when touch >= 0:
                _touches.RemoveAt(touch);
                break;
        }
    }

    /// <summary>Lets go of every key, finger and stick, as when the window loses the focus.</summary>
    public void ReleaseAll()
    {
        foreach (var key in _down.ToArray())
            Push(new InputEvent(InputKind.KeyUp) { Key = key });
        foreach (var touch in _touches.ToArray())
            Push(new InputEvent(InputKind.PointerCancel) { Pointer = touch.Pointer, Position = touch.Position });
        LeftStick = RightStick = Vector2.Zero;
    }

    internal void EndFrame()
    {
        _events.Clear();
        _pressed.Clear();
        Wheel = 0;
        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Delta = Vector2.Zero, Began = false };
    }

    private int IndexOfTouch(int pointer)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].Pointer == pointer)
                return i;
        }

        return -1;
    }
}
