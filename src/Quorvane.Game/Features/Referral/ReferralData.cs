namespace Quorvane.Game.Features.Referral;

/// <summary>A player whom the signed-in player invited.</summary>
public sealed class ReferralData
{
    public string? Username { get; set; }

    public string? GameId { get; set; }

    public float TotalReceived { get; set; }
}
