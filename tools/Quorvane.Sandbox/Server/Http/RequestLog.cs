namespace Quorvane.Sandbox.Server.Http;

/// <summary>The latest requests in order of arrival, socket handshakes and faulted ones included. Kept in memory only.</summary>
public sealed class RequestLog
{
    private const int Capacity = 10_000;

    private readonly Lock _lock = new();
    private readonly Queue<Request> _requests = new();

    public IReadOnlyList<Request> All
    {
        get
        {
            lock (_lock)
                return [.. _requests];
        }
    }

    /// <summary>The requests that fit a pattern of <see cref="Request.Matches"/>.</summary>
    public IReadOnlyList<Request> To(string pattern) => [.. All.Where(request => request.Matches(pattern))];

    public void Clear()
    {
        lock (_lock)
            _requests.Clear();
    }

    internal void Add(Request request)
    {
        lock (_lock)
        {
            if (_requests.Count == Capacity)
                _requests.Dequeue();
            _requests.Enqueue(request);
        }
    }
}
