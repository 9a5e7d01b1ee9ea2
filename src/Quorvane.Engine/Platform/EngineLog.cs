namespace Quorvane.Engine.Platform;

public enum LogChannel
{
    Normal,
    Warning,
    Error,
}

/// <summary>
/// The log of the game whose work the caller is doing. A game's thread claims its flow (<see cref="Bind"/>), and every task,
/// thread and timer started from there carries the claim, so that two games in one process keep their lines apart.
/// </summary>
public static class EngineLog
{
    private static readonly AsyncLocal<LogSink?> _current = new();

    /// <summary>
    /// Lines from work that no game started, such as a host's start-up. There is no game clock to follow there, so the system's stamps them.
    /// </summary>
    public static LogSink Process { get; } = new(TimeProvider.System);

    /// <summary>The sink of the calling flow, or <see cref="Process"/> when no game has claimed it.</summary>
    public static LogSink Current => _current.Value ?? Process;

    public static void Info(string line) => Current.Write(LogChannel.Normal, line);

    public static void Warning(string line) => Current.Write(LogChannel.Warning, line);

    public static void Error(string line) => Current.Write(LogChannel.Error, line);

    /// <summary>Reports an exception that no game code caught. Tests fail on lines that begin with <see cref="UnhandledTag"/>.</summary>
    public static void Unhandled(Exception exception, string where) => Error($"{UnhandledTag} in {where}: {exception}");

    public const string UnhandledTag = "Unhandled exception";

    /// <summary>Sends the lines of the calling flow, and of all the work that it starts, to the sink until the result is disposed.</summary>
    public static Binding Bind(LogSink sink) => new(sink);

    public readonly struct Binding : IDisposable
    {
        private readonly LogSink? _previous;

        internal Binding(LogSink sink)
        {
            _previous = _current.Value;
            _current.Value = sink;
        }

        public void Dispose() => _current.Value = _previous;
    }
}
