/*
 * Wraps a ClientWebSocket for a single connection. Connect opens it, raises OnOpen, receives until
 * the end, raises OnClose with a code and disposes the socket. Opening and receiving run on pool
 * threads, and finished messages wait in a queue until the owner takes them with TryDequeue. Close
 * arms the shared abort token and then waits for _ended, which only Connect completes, so it must
 * not be awaited on a client that was never connected.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using Quorvane.Api.Http;
using Quorvane.Framework.Logging;

namespace Quorvane.Game.Services.Push;

/// <summary>
/// One WebSocket connection, used once. A worker reads it and queues whole messages; the events are raised on the thread that connected.
/// </summary>
internal sealed class SocketClient(string address)
{
    public const int Normal = 1000;
    public const int Abnormal = 1006;

    private const int ChunkBytes = 4096;
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes. A longer message is dropped whole, and the connection goes
    /// on.
    /// </summary>
    private const int MaxMessageBytes = 1 << 20;

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(GameApiService.DefaultTimeout);
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    // A connection that dies silently is only noticed by a ping that goes unanswered.
    private readonly ClientWebSocket _socket = new()
    {
        Options = { KeepAliveInterval = ConnectTimeout, KeepAliveTimeout = ConnectTimeout, Proxy = new SystemProxy() },
    };

    private readonly ConcurrentQueue<byte[]> _messages = new();
    /// <summary>
    /// Connecting, sending, receiving and closing all use this token, so cancelling it ends
    /// whichever is under way.
    /// </summary>
    private readonly CancellationTokenSource _abort = new();
    private readonly TaskCompletionSource _ended = new();
    private bool _closing;

    public event Action? OnOpen;

    public event Action<string>? OnError;

    /// <summary>Raised once, however the connection or the attempt ends.</summary>
    public event Action<int>? OnClose;

    public bool IsOpen { get; private set; }

    /// <summary>Lasts as long as the connection.</summary>
    public async Task Connect()
    {
        try
        {
            var code = await Run();
            // Cleared before the event, so a handler of OnClose already sees the connection as
            // closed.
            IsOpen = false;
            OnClose?.Invoke(code);
        }
        finally
        {
            _socket.Dispose();
            // Completed in the finally block, so that callers waiting in Close are let go even
            // when a handler of OnClose throws.
            _ended.SetResult();
        }
    }

    public bool TryDequeue(out byte[] message) => _messages.TryDequeue(out message!);

    public Task SendText(string text) => _socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, _abort.Token);

    /// <summary>Closes normally, or by force when the server does not answer. Ends after <see cref="OnClose"/> and never fails.</summary>
    public async Task Close()
    {
        // Only the first call starts the closing; later ones just wait for the same end.
        if (!_closing)
        {
            var wasOpen = IsOpen;
            (_closing, IsOpen) = (true, false);
            // Armed before the close frame is sent, so the limit covers that send as well. An open
            // connection gets two seconds to finish the handshake, and an attempt still connecting
            // gets none.
            _abort.CancelAfter(wasOpen ? CloseTimeout : TimeSpan.Zero);
            if (wasOpen)
                await SendClose();
        }

        await _ended.Task;
    }

    private async Task<int> Run()
    {
        try
        {
            await Task.Run(Open);
            // Close may have been called while the socket was opening; OnOpen is then not raised.
            if (_closing)
                return Abnormal;
            IsOpen = true;
            OnOpen?.Invoke();
            return await Task.Run(Receive);
        }
        catch (Exception exception)
        {
            // During a close, an exception is the expected effect of the abort and is not
            // reported. An exception from a handler of OnOpen also lands here and ends the
            // connection.
            if (!_closing)
                OnError?.Invoke(exception.Message);
            return Abnormal;
        }
    }

    private async Task Open()
    {
        // Linked, so that either Close or the time limit ends the attempt.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        timeout.CancelAfter(ConnectTimeout);
        await _socket.ConnectAsync(new Uri(address), timeout.Token);
    }

    private async Task<int> Receive()
    {
        var message = new ArrayBufferWriter<byte>();
        var oversized = false;
        while (true)
        {
            // The memory begins after the bytes counted so far. Once a message is oversized the
            // count stands still, so its remaining chunks overwrite the same space and the buffer
            // stops growing.
            var chunk = await _socket.ReceiveAsync(message.GetMemory(ChunkBytes), _abort.Token);
            if (chunk.MessageType == WebSocketMessageType.Close)
            {
                await SendClose();
                return (int?)_socket.CloseStatus ?? Abnormal;
            }

            // With 1,048,000 bytes written, a chunk of 4,096 makes 1,052,096 and sets the flag,
            // which then holds until the message ends.
            oversized |= message.WrittenCount + chunk.Count > MaxMessageBytes;
            if (!oversized)
                message.Advance(chunk.Count);
            if (!chunk.EndOfMessage)
                continue;
            if (oversized)
                LoggerService.Warning($"[WebSocketService] Dropped a message of more than {MaxMessageBytes} bytes.");
            else
                _messages.Enqueue(message.WrittenSpan.ToArray());
            // The buffer is used again for the next message, which is why the queue was given a
            // copy.
            message.ResetWrittenCount();
            oversized = false;
        }
    }

    /// <summary>
    /// Called by Close and, when the server's close frame arrives, by Receive. Once our own frame
    /// is out, the state is neither of the two below and nothing more is sent.
    /// </summary>
    private async Task SendClose()
    {
        try
        {
            if (_socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _abort.Token);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The connection is gone already, and the receive loop reports that.
        }
    }
}
