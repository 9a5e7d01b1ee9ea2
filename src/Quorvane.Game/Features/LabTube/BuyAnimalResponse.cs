using Quorvane.Api.Records;
using Quorvane.Game.Domain.Gameplay;

namespace Quorvane.Game.Features.LabTube;

/// <summary>The bought animal and the shop balance after paying for it.</summary>
public sealed class BuyAnimalResponse : Animal
{
    public Balance? Balance { get; set; }
}
