/*
 * Reads and writes the system's clipboard through SDL; a failed write is logged and does not reach
 * the caller.
 */
using Quorvane.Engine.Platform;
using static SDL.SDL3;

namespace Quorvane.Desktop.Device;

internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set
        {
            if (!SDL_SetClipboardText(value))
                EngineLog.Warning($"Cannot write to the clipboard: {SDL_GetError()}");
        }
    }
}
