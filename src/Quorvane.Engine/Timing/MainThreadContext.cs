using System.Collections.Concurrent;
using Quorvane.Engine.Platform;

namespace Quorvane.Engine.Timing;

/// <summary>Brings every <c>await</c> back to the frame loop, which drains it once a frame.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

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

    /// <summary>Makes this the calling thread's context until the result is disposed.</summary>
    public Entry Enter() => new(this);

    public readonly struct Entry : IDisposable
    {
        private readonly SynchronizationContext? _previous;

        internal Entry(MainThreadContext context)
        {
            _previous = Current;
            SetSynchronizationContext(context);
        }

        public void Dispose() => SetSynchronizationContext(_previous);
    }
}
