using System.Collections.Concurrent;
using Quorvane.Engine.Platform;

namespace Quorvane.Testing;

/// <summary>Keeps what is written to a log until it is disposed.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly ConcurrentQueue<(LogChannel Channel, string Text)> _lines = new();
    private readonly EngineLog.Binding? _claim;

    /// <summary>Records a game's log.</summary>
    public LogRecorder(LogSink sink)
    {
        Sink = sink;
        sink.OnLine += Record;
    }

    /// <summary>Records the calling test's own log: what the test and all the work that it starts write, a game it hosts included.</summary>
    public LogRecorder()
        : this(new LogSink(TimeProvider.System)) => _claim = EngineLog.Bind(Sink);

    public LogSink Sink { get; }

    public IEnumerable<string> Lines => _lines.Select(line => line.Text);

    public IEnumerable<string> On(LogChannel channel) => _lines.Where(line => line.Channel == channel).Select(line => line.Text);

    public bool Has(string fragment) => Lines.Any(line => line.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _lines.Clear();

    public void Dispose()
    {
        Sink.OnLine -= Record;
        _claim?.Dispose();
    }

    private void Record(LogChannel channel, string text) => _lines.Enqueue((channel, text));
}
