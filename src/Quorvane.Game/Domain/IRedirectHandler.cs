namespace Quorvane.Game.Domain;

/// <summary>One place in the game that a banner can lead to.</summary>
public interface IRedirectHandler
{
    /// <summary>The target that selects this handler. It never changes.</summary>
    string RouteName { get; }

    /// <param name="payload">The redirect's target text.</param>
    Task ExecuteAsync(string payload, CancellationToken ct = default);
}
