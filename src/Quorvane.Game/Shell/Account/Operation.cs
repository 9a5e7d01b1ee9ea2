namespace Quorvane.Game.Shell.Account;

/// <summary>When a refusal reaches the player as an alert.</summary>
public enum AlertRule
{
    /// <summary>Unless the request pipeline has already told the player (a global panel, the network prompt).</summary>
    UnlessHandled,

    /// <summary>Whatever the pipeline did: the screen answers every failure with its own alert.</summary>
    Always,

    /// <summary>Unless the answer has a global status (<c>IsGlobalError</c>), which the pipeline shows in its own panel.</summary>
    UnlessGlobalError,
}

/// <summary>How one backend call of a screen is shown while it runs, and how it is told and logged when it goes wrong.</summary>
/// <param name="LogPrefix">Precedes the backend's message in the error line of a refusal.</param>
/// <param name="ExceptionContext">Precedes an exception in the log.</param>
public sealed record Operation(string LogPrefix, string ExceptionContext)
{
    /// <summary>The loading overlay's text while the call runs; null shows no overlay.</summary>
    public string? Loading { get; init; } = "";

    public AlertRule Alerts { get; init; }

    public string AlertTitle { get; init; } = "Failed";

    /// <summary>The alert of a refusal, in place of the backend's message.</summary>
    public string? RefusalAlert { get; init; }

    /// <summary>The whole log line of a refusal, in place of <see cref="LogPrefix"/> and the backend's message.</summary>
    public string? RefusalLog { get; init; }

    /// <summary>A refusal is written as a warning, not as an error.</summary>
    public bool RefusalIsWarning { get; init; }

    /// <summary>The alert of an exception, in place of its message.</summary>
    public string? CrashAlert { get; init; }

    /// <summary>An exception is written as an error line of its message after <see cref="ExceptionContext"/>, without its trace.</summary>
    public bool LogsExceptionMessage { get; init; }

    /// <summary>Such a call is never made a second time while the first is unanswered.</summary>
    public bool MovesMoney { get; init; }

    /// <summary>While it runs, no other blocking operation of the same runner starts; a call meanwhile does nothing.</summary>
    public bool Blocks { get; init; }
}
