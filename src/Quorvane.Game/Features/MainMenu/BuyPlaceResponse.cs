using Quorvane.Api.Records;

namespace Quorvane.Game.Features.MainMenu;

/// <summary>The unlocked place and the shop balance after paying for it.</summary>
public sealed class BuyPlaceResponse : PlaceData
{
    public Balance? Balance { get; set; }
}
