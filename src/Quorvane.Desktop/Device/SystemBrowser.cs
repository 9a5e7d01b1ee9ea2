using Quorvane.Engine.Platform;
using static SDL.SDL3;

namespace Quorvane.Desktop.Device;

internal sealed class SystemBrowser : IExternalBrowser
{
    public bool Open(WebAddress address)
    {
        if (SDL_OpenURL(address.Url))
            return true;

        // Neither the address nor the system's message, which may repeat it, is logged: it can carry a secret.
        EngineLog.Warning("Cannot open the browser. Check that the system has a default one.");
        return false;
    }
}
