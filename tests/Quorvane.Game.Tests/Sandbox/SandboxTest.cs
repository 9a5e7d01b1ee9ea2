/*
 * Prepares the server, clock and callers for sandbox tests and reads their socket frames. xUnit
 * creates an instance for each test and awaits InitializeAsync before it and DisposeAsync after
 * it, so the properties are null only until then.
 */
using System.Net.WebSockets;
using System.Text;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Sandbox;

/// <summary>A fresh sandbox on a stepped clock, with both practice accounts signed in.</summary>
public abstract class SandboxTest : IAsyncLifetime
{
    protected ManualTime Time { get; } = new();

    protected SandboxServer Server { get; private set; } = null!;

    private protected SandboxCaller Newcomer { get; private set; } = null!;

    private protected SandboxCaller Veteran { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        // The server gets the same clock the tests hold, so advancing it ages the server's tokens.
        Server = await SandboxServer.StartAsync(new SandboxOptions { Time = Time });
        Newcomer = new SandboxCaller(Server, PracticeAccounts.Newcomer);
        Veteran = new SandboxCaller(Server, PracticeAccounts.Veteran);
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Newcomer.Dispose();
        Veteran.Dispose();
    }

    /// <summary>
    /// Reads once, up to 1024 bytes; a longer message comes back in part with IsLast false. Silence
    /// ends in a cancellation after 30 real seconds.
    /// </summary>
    protected static async Task<(string Text, bool IsLast)> ReceiveAsync(WebSocket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var buffer = new byte[1024];
        var frame = await socket.ReceiveAsync(buffer, patience.Token);
        return (Encoding.UTF8.GetString(buffer, 0, frame.Count), frame.EndOfMessage);
    }
}
