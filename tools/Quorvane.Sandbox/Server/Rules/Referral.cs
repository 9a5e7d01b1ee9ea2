namespace Quorvane.Sandbox.Server.Rules;

/// <summary>A player who joined with this player's code.</summary>
public sealed record Referral(string Username, string GameId, decimal TotalReceived);
