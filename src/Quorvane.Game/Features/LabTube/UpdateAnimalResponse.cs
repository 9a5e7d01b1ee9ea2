using Quorvane.Api.Records;
using Quorvane.Game.Domain.Gameplay;

namespace Quorvane.Game.Features.LabTube;

/// <summary>The fed or healed animal and the shop balance after the fee.</summary>
public sealed class UpdateAnimalResponse : Animal
{
    public Balance? Balance { get; set; }
}
