using System.Collections.Concurrent;
using Quorvane.Engine.Platform;

namespace Quorvane.Engine.Timing;

/// <summary>
/// Brings every <c>await</c> back to the frame loop, which drains it once a frame. It also stands for its game in the flows that the game
/// starts, so that the static facades the game keeps (the log, the global resolver) reach the game whose work is being done.
/// </summary>
/// <param name="log">The game's log, which the flows of its thread write to.</param>
public sealed class MainThreadContext(LogSink log) : SynchronizationContext
{
    private static readonly AsyncLocal<MainThreadContext?> _ofFlow = new();
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    /// <summary>The main thread of the game whose work the caller is doing; null outside every game.</summary>
    public static MainThreadContext? OfCallingFlow => _ofFlow.Value;

    public LogSink Log { get; } = log;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("A blocking call onto the main thread can deadlock the frame loop. Use Post.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what that posts in turn waits for the next frame.</summary>
    public void Drain()
    {
        for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                EngineLog.Unhandled(exception, "a main-thread callback");
            }
        }
    }

    /// <summary>Makes this the calling thread's context, and the calling flow this game's, until the result is disposed.</summary>
    public Entry Enter() => new(this);

    /// <summary>Makes the calling flow this game's from now on, without entering its thread: for a host or a test that drives the game from outside.</summary>
    public void Claim()
    {
        _ofFlow.Value = this;
        _ = EngineLog.Bind(Log);
    }

    public readonly struct Entry : IDisposable
    {
        private readonly SynchronizationContext? _previous;
        private readonly MainThreadContext? _previousGame;
        private readonly EngineLog.Binding _log;

        internal Entry(MainThreadContext context)
        {
            _previous = Current;
            _previousGame = _ofFlow.Value;
            SetSynchronizationContext(context);
            _ofFlow.Value = context;
            _log = EngineLog.Bind(context.Log);
        }

        public void Dispose()
        {
            _log.Dispose();
            _ofFlow.Value = _previousGame;
            SetSynchronizationContext(_previous);
        }
    }
}
