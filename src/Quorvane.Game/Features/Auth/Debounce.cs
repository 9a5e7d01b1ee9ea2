using Quorvane.Framework.Logging;

namespace Quorvane.Game.Features.Auth;

/// <summary>Turns away a press that comes within half a second of the last accepted one, or of the start of the game.</summary>
internal sealed class Debounce
{
    private const double RequestDebounceTime = 0.5;

    private double _lastRequestTime;

    public bool Accepts(double now, string request, Action<string> showError)
    {
        if (now - _lastRequestTime >= RequestDebounceTime)
        {
            _lastRequestTime = now;
            return true;
        }

        showError("Too soon since last request");
        LoggerService.Warning($"{request} request debounced - too soon since last request");
        return false;
    }
}
