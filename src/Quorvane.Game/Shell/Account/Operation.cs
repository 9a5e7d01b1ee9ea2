namespace Quorvane.Game.Shell.Account;

/// <summary>How a backend call of an account window reads in the log when it goes wrong.</summary>
/// <param name="LogPrefix">Precedes the backend's message when it refuses.</param>
/// <param name="ExceptionContext">Precedes an exception.</param>
public readonly record struct Operation(string LogPrefix, string ExceptionContext)
{
    /// <summary>Such a call is never made a second time while the first is unanswered.</summary>
    public bool MovesMoney { get; init; }
}
