using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Http;
using Quorvane.Sandbox.Server.Accounts;

namespace Quorvane.Sandbox.Server.Push;

/// <summary>The server's end of the push channel.</summary>
public sealed class PushHub
{
    internal const string Path = "/ws";

    private readonly ConcurrentDictionary<PushConnection, PracticeAccount> _open = new();

    public int OpenCount => _open.Count;

    /// <summary>While set, every handshake is answered 503. Open sockets stay.</summary>
    public bool Refuse { get; set; }

    /// <summary>Sends any text to every open socket as one message, in frames of at most <paramref name="fragmentBytes"/>.</summary>
    public void Push(string text, int fragmentBytes = int.MaxValue)
    {
        foreach (var connection in _open.Keys)
            connection.Send(Encoding.UTF8.GetBytes(text), fragmentBytes);
    }

    /// <summary>
    /// Writes bytes where the next frame belongs on every open socket, and then cuts it: what a broken server or a damaged
    /// network sends. They need not be a frame at all.
    /// </summary>
    public void PushRaw(byte[] bytes)
    {
        foreach (var connection in _open.Keys)
            connection.SendRaw(bytes);
    }

    /// <summary>Cuts every open socket without a closing handshake, as a lost network does.</summary>
    public void Drop()
    {
        foreach (var connection in _open.Keys)
        {
            _open.TryRemove(connection, out _);
            connection.Abort();
        }
    }

    internal void PushTo(PracticeAccount account, byte[] message)
    {
        foreach (var (connection, owner) in _open)
        {
            if (owner == account)
                connection.Send(message, int.MaxValue);
        }
    }

    /// <param name="account">Whose token the handshake carries; null when it carries no good one.</param>
    internal async Task ServeAsync(HttpContext context, PracticeAccount? account)
    {
        if (Refuse || account is null)
        {
            context.Response.StatusCode = Refuse ? 503 : 401;
            return;
        }

        // Listed before the handshake is answered: a message pushed the moment the client sees "open" must find it.
        var connection = new PushConnection();
        _open[connection] = account;
        try
        {
            await connection.RunAsync(context);
        }
        finally
        {
            _open.TryRemove(connection, out _);
        }
    }
}
