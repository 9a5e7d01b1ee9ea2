using Quorvane.Api.Records;

namespace Quorvane.Game.Domain.Gameplay;

/// <summary>The animal after its work was collected, and the game balance with the reward.</summary>
public sealed class ClaimAnimalResponse : Animal
{
    public BalanceEarn? BalanceEarn { get; set; }
}
