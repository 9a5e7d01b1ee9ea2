namespace Quorvane.Sandbox.Server.Http;

/// <summary>
/// Counts the answers that the server holds back on purpose: until its clock has moved on, until a gate opens, or for ever. Any
/// other request is being worked on, by the server or by the client that reads its answer.
/// </summary>
internal sealed class HeldAnswers
{
    private static readonly TimeSpan ClockPoll = TimeSpan.FromMilliseconds(2);

    private int _count;

    public int Count => Volatile.Read(ref _count);

    /// <summary>Holds an answer while <paramref name="wait"/> runs.</summary>
    public async Task While(Task wait)
    {
        Interlocked.Increment(ref _count);
        try
        {
            await wait;
        }
        finally
        {
            Interlocked.Decrement(ref _count);
        }
    }

    /// <summary>Holds an answer until the clock reads <paramref name="due"/>.</summary>
    public Task Until(TimeProvider time, DateTimeOffset due, CancellationToken token) => While(Watch(time, due, token));

    // A clock that is stepped by hand has no timers, so it is watched.
    private static async Task Watch(TimeProvider time, DateTimeOffset due, CancellationToken token)
    {
        while (time.GetUtcNow() < due)
            await Task.Delay(ClockPoll, token);
    }
}
