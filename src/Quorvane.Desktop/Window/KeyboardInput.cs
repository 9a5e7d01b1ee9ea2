using Quorvane.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Quorvane.Desktop.Window;

/// <summary>
/// Turns the keyboard into key and text events. A letter is named by its place, so that W, A, S and D lie together on any layout;
/// in a shortcut it is named by what is printed on it.
/// </summary>
internal sealed class KeyboardInput(InputState input)
{
    // A key comes up under the name it went down with, whatever the modifiers have done since.
    private readonly Key[] _held = new Key[(int)SDL_SCANCODE_COUNT];

    public void Handle(in SDL_Event next)
    {
        if (next.Type == SDL_EVENT_TEXT_INPUT)
            input.Push(new InputEvent(InputKind.Text) { Text = next.text.GetText() });
        else if (next.Type is SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP)
            PushKey(next.key);
    }

    internal static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
            | ((held & shortcut) != 0 ? KeyModifiers.Control : 0)
            | ((held & SDL_Keymod.SDL_KMOD_ALT) != 0 ? KeyModifiers.Alt : 0);
    }

    private static Key KeyAt(SDL_Scancode place) => place switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (place - SDL_SCANCODE_A),
        SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Escape,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        _ => Key.None,
    };

    private void PushKey(in SDL_KeyboardEvent press)
    {
        var modifiers = ModifiersOf(press.mod);
        ref var key = ref _held[(int)press.scancode];
        if (press.down && !press.repeat)
        {
            var isShortcut = (modifiers & KeyModifiers.Control) != 0 && press.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z;
            key = isShortcut ? Key.A + (int)(press.key - SDL_Keycode.SDLK_A) : KeyAt(press.scancode);
        }

        if (key != Key.None)
            input.Push(new InputEvent(press.down ? InputKind.KeyDown : InputKind.KeyUp) { Key = key, Modifiers = modifiers });
    }
}
