using Quorvane.Api.Records;
using Quorvane.Game.Domain.Gameplay;

namespace Quorvane.Game.Features.LabTube;

/// <summary>The animal after its work was collected, and the game balance with the reward.</summary>
public sealed class ClaimAnimalResponse : Animal
{
    public BalanceEarn? BalanceEarn { get; set; }
}
