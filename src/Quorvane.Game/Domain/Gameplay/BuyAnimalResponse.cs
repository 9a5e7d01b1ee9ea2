using Quorvane.Api.Records;

namespace Quorvane.Game.Domain.Gameplay;

/// <summary>The bought animal and the shop balance after paying for it.</summary>
public sealed class BuyAnimalResponse : Animal
{
    public Balance? Balance { get; set; }
}
