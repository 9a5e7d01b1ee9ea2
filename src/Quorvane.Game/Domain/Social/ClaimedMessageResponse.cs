using Quorvane.Api.Records;

namespace Quorvane.Game.Domain.Social;

/// <summary>The game balance after a message's reward was claimed.</summary>
public sealed class ClaimedMessageResponse
{
    public BalanceEarn? BalanceEarn { get; set; }
}
