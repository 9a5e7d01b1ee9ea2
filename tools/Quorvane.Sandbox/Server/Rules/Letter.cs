namespace Quorvane.Sandbox.Server.Rules;

/// <summary>A message in the inbox.</summary>
/// <param name="Reward">Coins to claim, or 0.</param>
public sealed record Letter(string Id, string Title, string Message, decimal Reward, DateTimeOffset SentAt)
{
    public bool IsRead { get; set; }

    public bool IsClaimed { get; set; }
}
