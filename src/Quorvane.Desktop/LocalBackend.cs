namespace Quorvane.Desktop;

/// <summary>A server in this process, and the environment text that points the game at it. The host stops it after the game.</summary>
public sealed record LocalBackend(string Environment, IAsyncDisposable Server);
