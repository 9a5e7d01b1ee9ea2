using Quorvane.Api.Records;

namespace Quorvane.Game.Domain.Gameplay;

/// <summary>The fed or healed animal and the shop balance after the fee.</summary>
public sealed class UpdateAnimalResponse : Animal
{
    public Balance? Balance { get; set; }
}
