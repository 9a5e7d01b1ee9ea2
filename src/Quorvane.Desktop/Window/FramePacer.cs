using static SDL.SDL3;

namespace Quorvane.Desktop.Window;

/// <summary>Keeps frames to the display's rate by sleeping: a driver may ignore vertical sync, and idle frames do not swap.</summary>
internal sealed class FramePacer
{
    private const float NanosecondsPerSecond = 1e9f;
    private const uint PausedNapMilliseconds = 100;

    private ulong _frameStart = SDL_GetTicksNS();
    private ulong _due = SDL_GetTicksNS();

    /// <summary>Starts a frame, and gives the seconds since the last one started.</summary>
    public float BeginFrame()
    {
        var previous = _frameStart;
        _frameStart = SDL_GetTicksNS();
        return (_frameStart - previous) / NanosecondsPerSecond;
    }

    /// <summary>Sleeps until the next frame is due. A late frame is not made up for.</summary>
    public void Wait(float framesPerSecond)
    {
        var now = SDL_GetTicksNS();
        _due = Math.Max(_due + (ulong)(NanosecondsPerSecond / framesPerSecond), now);
        if (_due > now)
            SDL_DelayNS(_due - now);
    }

    /// <summary>Sleeps for a moment that no frame will count.</summary>
    public void Nap()
    {
        SDL_Delay(PausedNapMilliseconds);
        _frameStart = _due = SDL_GetTicksNS();
    }
}
