namespace Quorvane.Sandbox.Server.Faults;

/// <summary>Holds answers back until it is released. The requests take effect as they arrive.</summary>
public sealed class Gate
{
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _arrivals;

    /// <summary>How many requests have been served up to the gate.</summary>
    public int Arrivals => Volatile.Read(ref _arrivals);

    internal bool IsReleased => _released.Task.IsCompleted;

    /// <summary>Sends the held answers. Later requests pass untouched.</summary>
    public void Release() => _released.TrySetResult();

    internal Fault Holding(Fault answer) => new(async exchange =>
    {
        var reply = await answer.ApplyAsync(exchange);
        Interlocked.Increment(ref _arrivals);
        await exchange.Held.While(_released.Task.WaitAsync(exchange.Aborted));
        return reply;
    });
}
