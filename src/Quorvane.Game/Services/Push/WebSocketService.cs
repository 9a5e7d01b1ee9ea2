/*
 * Holds the current SocketClient and passes its events and messages on to listeners. ConnectServer
 * closes the former socket before it opens the next, and its task lasts as long as the new
 * connection. Messages are delivered only by Tick, which empties the socket's queue, so listeners
 * run on the thread that ticks. Disconnect lets go of the socket at once and leaves the closing to
 * finish in the background.
 */
using System.Globalization;
using System.Text;
using Quorvane.Api.Json;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Services.Push;

public sealed class WebSocketService : IWebSocketService, ITickable, IDisposable
{
    private SocketClient? _ws;

    // Only the latest call counts: a connect that is overtaken while the old socket closes must not open one nobody wants.
    private int _calls;

    public event Action? OnConnected;

    public event Action? OnDisconnected;

    public event Action<string>? OnMessageReceived;

    public async Task ConnectServer(string url, string? userUid, string? accessToken, string? refreshToken)
    {
        // If call 1 is still waiting for the old socket when call 2 arrives, _calls is 2 and call
        // 1 returns without connecting.
        var call = ++_calls;
        await CleanUpSocket();
        if (call != _calls)
            return;

        // This form, without the tokens, is the one that is logged; they are added only to the
        // address the socket gets.
        var address = $"{url}?userUid={userUid}";
        LoggerService.LogDebug($"[WebSocketService] Connecting to {address}");
        var redactor = new Redactor(accessToken, refreshToken);
        _ws = new SocketClient($"{address}&accessToken={accessToken}&refreshToken={refreshToken}");
        _ws.OnOpen += HandleOpen;
        _ws.OnError += error => LoggerService.Error($"[WebSocketService] Error: {redactor.Text(error)}");
        _ws.OnClose += HandleClose;
        await _ws.Connect();
    }

    public void Disconnect()
    {
        _calls++;
        // CleanUpSocket takes the socket into a local before its first await, so clearing _ws
        // below does not stop the closing.
        CleanUpSocket().Forget();

        // What is still queued was meant for a player who has left.
        _ws = null;
    }

    public void SendMessage(string message)
    {
        // Without an open connection the message is dropped silently; nothing is kept for later.
        if (_ws is { IsOpen: true })
            _ws.SendText(message).Forget();
    }

    public void Tick()
    {
        // The field is read afresh on each pass, because a listener may call Disconnect, and the
        // rest of the queue is then left alone.
        while (_ws is not null && _ws.TryDequeue(out var message))
        {
            LoggerService.LogDebug($"[WebSocketService] Msg : {message.Length} bytes");
            // A listener's exception is caught per message, so the next one is still delivered.
            try
            {
                OnMessageReceived?.Invoke(Encoding.UTF8.GetString(message));
            }
            catch (Exception exception)
            {
                EngineLog.Unhandled(exception, "a listener of the push channel");
            }
        }
    }

    public void Dispose() => Disconnect();

    private async Task CleanUpSocket()
    {
        if (_ws is not { } socket)
            return;
        await socket.Close();
        // Another call may have changed the field during the wait, so it is cleared only if it
        // still holds this socket.
        if (_ws == socket)
            _ws = null;
    }

    private void HandleOpen()
    {
        LoggerService.LogDebug("[WebSocketService] Connection opened!");
        OnConnected?.Invoke();
    }

    /// <summary>
    /// Runs for a requested close and a failed attempt too, so OnDisconnected can come without an
    /// OnConnected before it.
    /// </summary>
    private void HandleClose(int code)
    {
        var name = code switch
        {
            SocketClient.Normal => nameof(SocketClient.Normal),
            SocketClient.Abnormal => nameof(SocketClient.Abnormal),
            _ => code.ToString(CultureInfo.InvariantCulture),
        };
        LoggerService.LogDebug($"[WebSocketService] Connection closed with code {name}");
        OnDisconnected?.Invoke();
    }
}
