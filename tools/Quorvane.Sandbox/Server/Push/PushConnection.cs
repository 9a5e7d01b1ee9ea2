using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Quorvane.Sandbox.Server.Push;

/// <summary>One socket. Messages are queued from any thread and leave in order.</summary>
internal sealed class PushConnection
{
    // What the protocol adds to the client's key before it is hashed into the handshake's answer.
    private const string HandshakeSalt = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    private readonly Channel<Outgoing> _outbox = Channel.CreateUnbounded<Outgoing>();
    private readonly TaskCompletionSource _aborted = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Send(byte[] message, int fragmentBytes) => _outbox.Writer.TryWrite(new Outgoing(message, fragmentBytes, IsRaw: false));

    /// <summary>Writes the bytes where the next frame belongs, whatever they are, and then cuts the connection.</summary>
    public void SendRaw(byte[] bytes) => _outbox.Writer.TryWrite(new Outgoing(bytes, 0, IsRaw: true));

    public void Abort() => _aborted.TrySetResult();

    public async Task RunAsync(HttpContext context)
    {
        // The handshake is answered here rather than by the framework, so that the raw stream stays at hand for broken frames.
        var key = context.Request.Headers.SecWebSocketKey.ToString();
        context.Response.Headers.Connection = "Upgrade";
        context.Response.Headers.Upgrade = "websocket";
        context.Response.Headers.SecWebSocketAccept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + HandshakeSalt)));
        await using var stream = await context.Features.GetRequiredFeature<IHttpUpgradeFeature>().UpgradeAsync();
        using var socket = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true, KeepAliveInterval = TimeSpan.Zero });

        var sending = SendQueuedAsync(socket, stream);
        var closing = WaitForCloseAsync(socket);
        var first = await Task.WhenAny(closing, sending, _aborted.Task);
        _outbox.Writer.TryComplete();
        if (first == closing && closing.IsCompletedSuccessfully)
        {
            await sending;
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, context.RequestAborted);
            return;
        }

        // Both loops fail once the connection is gone, and that is their ordinary end.
        context.Abort();
        await Task.WhenAll(sending, closing).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private static async Task WaitForCloseAsync(WebSocket socket)
    {
        var ignored = new byte[256];
        while (socket.State == WebSocketState.Open)
            await socket.ReceiveAsync(ignored, CancellationToken.None);
    }

    // Ends after raw bytes: nothing that follows them could be read as a frame.
    private async Task SendQueuedAsync(WebSocket socket, Stream stream)
    {
        await foreach (var (message, fragmentBytes, isRaw) in _outbox.Reader.ReadAllAsync())
        {
            if (isRaw)
            {
                await stream.WriteAsync(message);
                await stream.FlushAsync();
                return;
            }

            var rest = message.AsMemory();
            for (; rest.Length > fragmentBytes; rest = rest[fragmentBytes..])
                await socket.SendAsync(rest[..fragmentBytes], WebSocketMessageType.Text, endOfMessage: false, CancellationToken.None);
            await socket.SendAsync(rest, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        }
    }

    private sealed record Outgoing(byte[] Message, int FragmentBytes, bool IsRaw);
}
