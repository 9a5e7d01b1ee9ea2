using System.Globalization;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.InGame;

/// <summary>One animal of the shop. It is not for sale until it has been given a kind.</summary>
public sealed class BuyZibbetView : Component<Widget>
{
    /// <summary>The env of the kind that this item stands for.</summary>
    public required string Env { get; init; }

    public required Sprite Portrait { get; init; }

    public required Label NameZibbet { get; init; }

    public required Label PriceZibbet { get; init; }

    public required Button BuyButton { get; init; }

    /// <summary>Says under the price how many gems it lacks.</summary>
    public required FieldHint Shortfall { get; init; }

    private string? _id;
    private Action<string?>? _buyAction;

    /// <summary>The price as its text shows it.</summary>
    public double Price { get; private set; }

    public void SetData(string? id, string? name, float price, Action<string?>? buyAction)
    {
        NameZibbet.Text = name;
        PriceZibbet.Text = price.ToString(CultureInfo.CurrentCulture);

        // The float's own digits, not those that widening it would add.
        Price = double.Parse(price.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        BuyButton.Enabled = true;
        (_id, _buyAction) = (id, buyAction);
    }

    /// <summary>Chooses the kind that the item was last given; nothing before it has one.</summary>
    public void Btn_Buy() => _buyAction?.Invoke(_id);
}
