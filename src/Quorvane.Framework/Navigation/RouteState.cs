namespace Quorvane.Framework.Navigation;

/// <summary>A route as it was opened. <paramref name="Environment"/> is the scene suffix. The default value means no route yet.</summary>
public readonly record struct RouteState(string? RouteId, string? Environment, object? Payload);
