namespace Quorvane.Testing;

/// <summary>
/// A wall clock that moves only when told to. Any thread may read it. Its timers run on the system's clock unless
/// <see cref="TimersFollowClock"/> is set.
/// </summary>
public sealed class ManualTime : TimeProvider
{
    private readonly Lock _lock = new();
    private readonly List<Timer> _timers = [];
    private long _ticks = new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero).UtcTicks;
    private long _fired;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    /// <summary>
    /// Whether timers made from now on follow this clock, so that a time-out set on one runs on game time: a request that waits
    /// for its answer through thirty seconds of play times out, however fast the machine. Off by default, because a test plays
    /// far faster than real time, and an answer on its way from a busy backend would time out before it could come.
    /// </summary>
    public bool TimersFollowClock { get; set; }

    /// <summary>How many times a timer that follows this clock has fired.</summary>
    public long Fired => Interlocked.Read(ref _fired);

    /// <summary>Moves the clock on, and fires the timers that are due. Allocates nothing when none is: frames call it.</summary>
    public void Advance(TimeSpan span)
    {
        var now = Interlocked.Add(ref _ticks, span.Ticks);
        List<Timer>? due = null;
        lock (_lock)
        {
            foreach (var timer in _timers)
            {
                if (timer.IsDue(now))
                    (due ??= []).Add(timer);
            }

            if (due is null)
                return;
            foreach (var timer in due)
                timer.Take(now);
        }

        // On the pool, as the system's timers fire: a callback may take locks that the caller holds.
        Interlocked.Add(ref _fired, due.Count);
        foreach (var timer in due)
            ThreadPool.UnsafeQueueUserWorkItem(static timer => timer.Fire(), timer, preferLocal: false);
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        if (!TimersFollowClock)
            return System.CreateTimer(callback, state, dueTime, period);
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class Timer(ManualTime clock, TimerCallback callback, object? state) : ITimer
    {
        private long _due = long.MaxValue;
        private long _period;

        public void Fire() => callback(state);

        public bool IsDue(long now) => now >= _due;

        /// <summary>A periodic timer stays listed with its next time.</summary>
        public void Take(long now)
        {
            if (_period > 0)
                _due = now + _period;
            else
                clock._timers.Remove(this);
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._lock)
            {
                clock._timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                (_due, _period) = (clock.GetUtcNow().UtcTicks + dueTime.Ticks, period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks);
                clock._timers.Add(this);
            }

            if (dueTime == TimeSpan.Zero)
                clock.Advance(TimeSpan.Zero);
            return true;
        }

        public void Dispose()
        {
            lock (clock._lock)
                clock._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
