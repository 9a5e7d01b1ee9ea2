namespace Quorvane.Engine.Platform;

public enum LogChannel
{
    Normal,
    Warning,
    Error,
}

/// <summary>The process-wide log. Any thread may write; lines go nowhere until a host subscribes.</summary>
public static class EngineLog
{
    public static event Action<LogChannel, string>? OnLine;

    public static void Info(string line) => OnLine?.Invoke(LogChannel.Normal, line);

    public static void Warning(string line) => OnLine?.Invoke(LogChannel.Warning, line);

    public static void Error(string line) => OnLine?.Invoke(LogChannel.Error, line);

    /// <summary>Reports an exception that no game code caught. Tests fail on lines that begin with <see cref="UnhandledTag"/>.</summary>
    public static void Unhandled(Exception exception, string where) => Error($"{UnhandledTag} in {where}: {exception}");

    public const string UnhandledTag = "Unhandled exception";
}
