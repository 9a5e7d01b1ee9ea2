namespace Quorvane.Engine.Platform;

/// <summary>Where one game's log lines go. Any thread may write; lines go nowhere until someone listens.</summary>
/// <param name="clock">The wall clock that stamps the lines.</param>
public sealed class LogSink(TimeProvider clock)
{
    public event Action<LogChannel, string>? OnLine;

    public TimeProvider Clock { get; } = clock;

    public void Write(LogChannel channel, string line) => OnLine?.Invoke(channel, line);
}
