using System.Collections.Concurrent;
using Quorvane.Engine.Platform;

namespace Quorvane.Testing;

/// <summary>Keeps what is written to the engine's log until it is disposed.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly ConcurrentQueue<(LogChannel Channel, string Text)> _lines = new();

    public LogRecorder() => EngineLog.OnLine += Record;

    public IEnumerable<string> Lines => _lines.Select(line => line.Text);

    public IEnumerable<string> On(LogChannel channel) => _lines.Where(line => line.Channel == channel).Select(line => line.Text);

    public bool Has(string fragment) => Lines.Any(line => line.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _lines.Clear();

    public void Dispose() => EngineLog.OnLine -= Record;

    private void Record(LogChannel channel, string text) => _lines.Enqueue((channel, text));
}
