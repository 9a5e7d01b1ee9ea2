using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;

namespace Quorvane.Sandbox.Server.Push;

/// <summary>One socket. Messages are queued from any thread and leave in order.</summary>
internal sealed class PushConnection
{
    private readonly Channel<(byte[] Message, int FragmentBytes)> _outbox = Channel.CreateUnbounded<(byte[], int)>();
    private readonly TaskCompletionSource _aborted = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Send(byte[] message, int fragmentBytes) => _outbox.Writer.TryWrite((message, fragmentBytes));

    public void Abort() => _aborted.TrySetResult();

    public async Task RunAsync(HttpContext context)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var sending = SendQueuedAsync(socket);
        var closing = WaitForCloseAsync(socket);
        var first = await Task.WhenAny(closing, _aborted.Task);
        _outbox.Writer.Complete();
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

    private async Task SendQueuedAsync(WebSocket socket)
    {
        await foreach (var (message, fragmentBytes) in _outbox.Reader.ReadAllAsync())
        {
            var rest = message.AsMemory();
            for (; rest.Length > fragmentBytes; rest = rest[fragmentBytes..])
                await socket.SendAsync(rest[..fragmentBytes], WebSocketMessageType.Text, endOfMessage: false, CancellationToken.None);
            await socket.SendAsync(rest, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        }
    }
}
