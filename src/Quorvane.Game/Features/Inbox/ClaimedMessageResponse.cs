using Quorvane.Api.Records;

namespace Quorvane.Game.Features.Inbox;

/// <summary>The game balance after a message's reward was claimed.</summary>
public sealed class ClaimedMessageResponse
{
    public BalanceEarn? BalanceEarn { get; set; }
}
