namespace Quorvane.Engine.Platform;

/// <summary>What happens to the app as a whole. The host reports, on the main thread, and the game listens.</summary>
public sealed class AppLifecycle
{
    public event Action<bool>? OnPauseChanged;

    public event Action<bool>? OnFocusChanged;

    /// <summary>A link opened the app while it was already running.</summary>
    public event Action<string>? OnLinkActivated;

    /// <summary>The link that started the app, if one did.</summary>
    public string? LaunchLink { get; init; }

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to save and exit after this frame.</summary>
    public void Quit() => QuitRequested = true;

    public void ReportPause(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        OnPauseChanged?.Invoke(paused);
    }

    public void ReportFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        OnFocusChanged?.Invoke(focused);
    }

    public void ReportLink(string link) => OnLinkActivated?.Invoke(link);
}
