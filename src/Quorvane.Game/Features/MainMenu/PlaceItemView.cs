using System.Globalization;
using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.MainMenu;

/// <summary>One place's card. It offers nothing until the server's list has filled it.</summary>
public sealed class PlaceItemView : Component<Button>
{
    // Every digit that a price can hold, but no exponent and none of a double's noise.
    private const string PriceFormat = "0.###############";

    private bool _isOwned;
    private double _price;
    private double? _shopBalance;

    /// <summary>The card shows the server's place that has the same env.</summary>
    public string Env { get; init; } = "1";

    public required Sprite Image { get; init; }

    public required string Desc { get; init; }

    public required Label NameText { get; init; }

    public required Label PriceText { get; init; }

    public required Button UnlockPlaceBtn { get; init; }

    public required Button EnterPlaceBtn { get; init; }

    public required Widget LockedLook { get; init; }

    public required Widget OwnedLook { get; init; }

    /// <summary>Says, on the picture, how many gems the price lacks.</summary>
    public required Widget ShortfallLook { get; init; }

    public required Label ShortfallText { get; init; }

    /// <summary>What stands in for the buttons until the card is filled.</summary>
    public required Widget UnlistedLook { get; init; }

    public required TweenAnimation UnlockAnim { get; init; }

    public string? Name
    {
        get => NameText.Text;
        set => NameText.Text = value;
    }

    public string Price => PriceText.Text;

    public string? Id { get; private set; }

    /// <summary>What the price lacks, for display only; null when the balance covers it or the place is owned.</summary>
    public string? ShortfallSentence => _isOwned || Id is null ? null : Shortfall.Sentence(_price, _shopBalance);

    public void SetData(PlaceData data)
    {
        Name = data.Name;
        PriceText.Text = data.Price.ToString(PriceFormat, CultureInfo.InvariantCulture);
        _price = data.Price;
        _isOwned = data.Owned;
        Id = data.Id;
        UpdateUI();
    }

    /// <summary>Shows the price in the danger colour, and what it lacks, while the balance is short of it.</summary>
    public void ShowShopBalance(double? shopBalance)
    {
        _shopBalance = shopBalance;
        ShowShortfall();
    }

    /// <summary>A tap on the card acts as one on the button that it shows.</summary>
    public void OnCardClicked() => (_isOwned ? EnterPlaceBtn : UnlockPlaceBtn).Click();

    private void UpdateUI()
    {
        Owner.Enabled = true;
        UnlistedLook.Active = false;
        UnlockPlaceBtn.Active = LockedLook.Active = !_isOwned;
        EnterPlaceBtn.Active = OwnedLook.Active = _isOwned;
        ShowShortfall();
    }

    private void ShowShortfall()
    {
        var sentence = ShortfallSentence;
        ShortfallLook.Active = sentence is not null;
        ShortfallText.Text = sentence;
        PriceText.Color = sentence is null ? Palette.Ink : Palette.Danger;
    }
}
