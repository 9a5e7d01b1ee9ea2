namespace Quorvane.Api.Users;

/// <summary>A request that did not succeed. The message is the envelope's, fit to be shown to the player.</summary>
public sealed class ApiException(string message) : Exception(message);
