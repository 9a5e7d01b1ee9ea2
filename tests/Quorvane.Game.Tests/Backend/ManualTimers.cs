/*
 * Files each timer with its due time in a shared dictionary and fires nothing by itself. A test
 * calls FireThoseDueAfter with the seconds to pretend have passed, and disposing a timer takes it
 * out of the dictionary.
 */
using System.Collections.Concurrent;

namespace Quorvane.Game.Tests.Backend;

/// <summary>Timers that only fire when the test says how long it has been since they were set.</summary>
internal sealed class ManualTimers : TimeProvider
{
    private readonly ConcurrentDictionary<Timer, TimeSpan> _pending = new();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, () => callback(state));
        _pending[timer] = dueTime;
        return timer;
    }

    /// <returns>How many timers fired.</returns>
    public int FireThoseDueAfter(double seconds)
    {
        // The bound is inclusive: a timer set for 30 seconds is passed over at 29.9 and fires at
        // 30. The list is a snapshot, so the count holds even if a callback disposes its timer.
        var due = _pending.Where(timer => timer.Value.TotalSeconds <= seconds).ToList();
        due.ForEach(timer => timer.Key.Fire());
        return due.Count;
    }

    private sealed class Timer(ManualTimers owner, Action fire) : ITimer
    {
        public Action Fire => fire;

        public bool Change(TimeSpan dueTime, TimeSpan period) => throw new NotSupportedException();

        public void Dispose() => owner._pending.TryRemove(this, out _);

        public ValueTask DisposeAsync() => throw new NotSupportedException();
    }
}
