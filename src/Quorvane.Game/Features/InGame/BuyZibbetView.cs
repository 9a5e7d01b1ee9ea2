using System.Globalization;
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

    public void SetData(string? id, string? name, float price, Action<string?>? buyAction)
    {
        NameZibbet.Text = name;
        PriceZibbet.Text = price.ToString(CultureInfo.CurrentCulture);
        BuyButton.Enabled = true;
        BuyButton.SetOnClick(() => buyAction?.Invoke(id));
    }
}
