using Quorvane.Engine.Platform;

namespace Quorvane.Testing;

/// <summary>
/// Follows the requests that a game announces in its log: each line that says one is sent is followed by one that ends it, with its
/// answer, its failure or its cancellation.
/// </summary>
public sealed class RequestWatch : IDisposable
{
    private readonly LogSink _log;
    private int _open;
    private int _ended;

    public RequestWatch(LogSink log)
    {
        _log = log;
        log.OnLine += Read;
    }

    /// <summary>Requests sent and not yet ended.</summary>
    public int Open => Volatile.Read(ref _open);

    /// <summary>How many requests have ended.</summary>
    public int Ended => Volatile.Read(ref _ended);

    public void Dispose() => _log.OnLine -= Read;

    private void Read(LogChannel channel, string line)
    {
        if (line.Contains("[API] Sending Request", StringComparison.Ordinal))
        {
            Interlocked.Increment(ref _open);
        }
        else if (line.Contains("[API] Response", StringComparison.Ordinal) || line.Contains("[API] Exception", StringComparison.Ordinal)
            || line.Contains("[API] Canceled", StringComparison.Ordinal))
        {
            Interlocked.Increment(ref _ended);

            // A repeat after a renewed token can fail after its first answer was logged: one request, two endings.
            int open;
            do
                open = Volatile.Read(ref _open);
            while (open > 0 && Interlocked.CompareExchange(ref _open, open - 1, open) != open);
        }
    }
}
