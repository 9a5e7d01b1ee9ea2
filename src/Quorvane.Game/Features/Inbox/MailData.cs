namespace Quorvane.Game.Features.Inbox;

/// <summary>A message in the inbox.</summary>
public sealed class MailData
{
    /// <summary>The reward of a claimable message.</summary>
    public double AttachmentValue { get; set; }

    public string? Id { get; set; }

    public string? Category { get; set; }

    public string? Title { get; set; }

    public string? Message { get; set; }

    public bool IsRead { get; set; }

    public bool IsClaimable { get; set; }

    public bool IsClaimed { get; set; }

    public string? CreatedAt { get; set; }
}
