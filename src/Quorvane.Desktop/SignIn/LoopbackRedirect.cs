using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;
using Quorvane.Engine.Timing;

namespace Quorvane.Desktop.SignIn;

/// <summary>Listens on a free loopback port for the one redirect that ends a sign-in, and keeps its tab waiting for a reply.</summary>
internal sealed class LoopbackRedirect : IDisposable
{
    private const int MaxRequestBytes = 64 * 1024;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _closing = new();
    private readonly TaskCompletionSource<string> _query = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<string> _reply = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _replied = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LoopbackRedirect()
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}/";
        Task.Run(() => AcceptAsync(_closing.Token)).Forget();
    }

    public string Address { get; }

    /// <summary>The query string of the redirect, once it has come.</summary>
    public Task<string> Query => _query.Task;

    /// <summary>Shows the page in the tab that brought <see cref="Query"/>, if it is still open.</summary>
    public Task ReplyAsync(string html)
    {
        _reply.SetResult(html);
        return _replied.Task;
    }

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
    }

    /// <summary>The query of a request that carries a provider's answer; null for any other, such as the one for an icon.</summary>
    private static async Task<string?> ReadAnswerAsync(NetworkStream stream, CancellationToken ct)
    {
        var buffer = new byte[MaxRequestBytes];
        var length = 0;
        while (buffer.AsSpan(0, length).IndexOf("\r\n\r\n"u8) < 0)
        {
            var read = length < buffer.Length ? await stream.ReadAsync(buffer.AsMemory(length), ct) : 0;
            if (read == 0)
                return null;
            length += read;
        }

        if (Encoding.ASCII.GetString(buffer, 0, length).Split(' ', 3) is not ["GET", ['/', '?', .. var query], _])
            return null;
        var fields = HttpUtility.ParseQueryString(query);
        return (fields["code"] ?? fields["error"]) is null ? null : query;
    }

    private static ValueTask WriteAsync(NetworkStream stream, string status, string html, CancellationToken ct) => stream.WriteAsync(
        Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {status}\r\nContent-Type: text/html; charset=utf-8\r\nContent-Length: {Encoding.UTF8.GetByteCount(html)}\r\n" +
            $"Cache-Control: no-store\r\nConnection: close\r\n\r\n{html}"),
        ct);

    private async Task AcceptAsync(CancellationToken ct)
    {
        try
        {
            // Browsers open spare connections and leave them silent, so none may hold up the next.
            while (true)
                ServeAsync(await _listener.AcceptTcpClientAsync(ct), ct).Forget();
        }
        catch (Exception) when (ct.IsCancellationRequested)
        {
        }
    }

    private async Task ServeAsync(TcpClient client, CancellationToken ct)
    {
        using var connection = client;
        var isTheAnswer = false;
        try
        {
            var stream = connection.GetStream();
            isTheAnswer = await ReadAnswerAsync(stream, ct) is { } query && _query.TrySetResult(query);
            if (isTheAnswer)
                await WriteAsync(stream, "200 OK", await _reply.Task.WaitAsync(ct), ct);
            else
                await WriteAsync(stream, "404 Not Found", "", ct);
        }
        catch (IOException)
        {
            // The tab was closed; the sign-in does not depend on it.
        }
        finally
        {
            if (isTheAnswer)
                _replied.SetResult();
        }
    }
}
