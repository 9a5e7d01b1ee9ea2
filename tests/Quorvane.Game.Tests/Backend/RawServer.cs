using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvane.Game.Tests.Backend;

/// <summary>Answers bodiless requests with exact bytes, for what a real web server will not do.</summary>
internal sealed class RawServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, string?> _answer;

    /// <param name="answer">From the request line to the whole answer; null closes the connection in good order.</param>
    public RawServer(Func<string, string?> answer)
    {
        _answer = answer;
        _listener.Start();
        _ = Task.Run(Accept);
    }

    public string Origin => $"http://{_listener.LocalEndpoint}";

    public ConcurrentQueue<string> RequestLines { get; } = new();

    public void Dispose() => _listener.Dispose();

    private async Task Accept()
    {
        while (true)
            _ = Serve(await _listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient client)
    {
        using var reader = new StreamReader(client.GetStream());
        using var owned = client;
        while (await reader.ReadLineAsync() is { } requestLine)
        {
            while (await reader.ReadLineAsync() is { Length: > 0 })
                continue;
            RequestLines.Enqueue(requestLine);
            if (_answer(requestLine) is not { } answer)
                return;
            await reader.BaseStream.WriteAsync(Encoding.ASCII.GetBytes(answer));
        }
    }
}
