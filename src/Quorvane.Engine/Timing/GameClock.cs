using Quorvane.Engine.Platform;

namespace Quorvane.Engine.Timing;

/// <summary>
/// Game time, which stands still while the app is paused, and every wait that counts it.
/// A wait ends in a later frame than it began in, and notices a cancellation at the next frame.
/// </summary>
public sealed class GameClock
{
    // Sums of frame times drift by less than this, so a wait of exactly n frames ends in frame n.
    private const double Tolerance = 1e-5;

    private readonly List<(IClockJob Job, long Since)> _jobs = [];
    private readonly Queue<TaskCompletionSource> _endOfFrame = new();

    /// <summary>Seconds of game time since the start.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long Frame { get; private set; }

    public Task Delay(float seconds, CancellationToken token = default)
    {
        var due = Time + seconds - Tolerance;
        return WaitUntil(() => Time >= due, token);
    }

    public Task NextFrame(CancellationToken token = default) => WaitUntil(static () => true, token);

    public Task Frames(int count, CancellationToken token = default)
    {
        var due = Frame + count;
        return WaitUntil(() => Frame >= due, token);
    }

    /// <summary>Tests the condition once a frame, from the next frame on.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken token = default)
    {
        var wait = new Wait(condition, token);
        Run(wait);
        return wait.Task;
    }

    /// <summary>Ends when this frame has been drawn, before it is shown.</summary>
    public Task EndOfFrame()
    {
        var source = new TaskCompletionSource();
        _endOfFrame.Enqueue(source);
        return source.Task;
    }

    public void Run(IClockJob job) => _jobs.Add((job, Frame));

    internal void BeginFrame(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        Frame++;
    }

    internal void AdvanceJobs()
    {
        var kept = 0;
        for (var i = 0; i < _jobs.Count; i++)
        {
            var entry = _jobs[i];
            if (entry.Since == Frame || !Advance(entry.Job))
                _jobs[kept++] = entry;
        }

        _jobs.RemoveRange(kept, _jobs.Count - kept);
    }

    internal void EndFrame()
    {
        for (var left = _endOfFrame.Count; left > 0; left--)
            _endOfFrame.Dequeue().SetResult();
    }

    private bool Advance(IClockJob job)
    {
        try
        {
            return job.Advance(this);
        }
        catch (Exception exception)
        {
            EngineLog.Unhandled(exception, job.GetType().Name);
            return true;
        }
    }

    private sealed class Wait(Func<bool> condition, CancellationToken token) : TaskCompletionSource, IClockJob
    {
        public bool Advance(GameClock clock) => token.IsCancellationRequested ? TrySetCanceled(token) : condition() && TrySetResult();
    }
}
