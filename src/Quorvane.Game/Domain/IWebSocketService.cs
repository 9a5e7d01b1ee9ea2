namespace Quorvane.Game.Domain;

/// <summary>The channel over which the backend pushes events. Every event is raised on the main thread.</summary>
public interface IWebSocketService
{
    event Action? OnConnected;

    /// <summary>Raised for every close: a drop, a failed attempt, a requested disconnect, and a socket that a new one replaces.</summary>
    event Action? OnDisconnected;

    event Action<string>? OnMessageReceived;

    /// <summary>Closes the current socket and opens a new one. Ends when that connection has ended.</summary>
    Task ConnectServer(string url, string? userUid, string? accessToken, string? refreshToken);

    /// <summary>Starts closing the current socket and returns at once. No message is delivered after this.</summary>
    void Disconnect();

    /// <summary>Does nothing unless the socket is open.</summary>
    void SendMessage(string message);
}
