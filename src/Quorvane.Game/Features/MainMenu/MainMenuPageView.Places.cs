using Quorvane.Api.Records;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.MainMenu;

// The cards, and the unlock and enter pages, whose buttons act on the card that opened them last.
public sealed partial class MainMenuPageView
{
    public const string ConfirmUnlockId = "Confirm_Unlock";

    private PlaceItemView? _unlocking;
    private PlaceItemView? _entering;
    private bool _isConfirmingUnlock;
    private string? _confirmingPlaceId;

    public required IReadOnlyList<PlaceItemView> PlaceItems { get; init; }

    /// <summary>Shown after the list failed or came empty, so that the menu is no dead end.</summary>
    public required Button BtnReloadPlaces { get; init; }

    public required UnlockWidgets Unlock { get; init; }

    public required EnterWidgets Enter { get; init; }

    private double? ShopBalance => _presenter.UserData?.BalanceShop?.CurrentBalance;

    /// <returns>Whether the list filled any card.</returns>
    public bool SetDisplayPlaces(PlaceData[] places)
    {
        var filled = false;
        foreach (var place in places.OfType<PlaceData>())
        {
            if (CardOf(place) is not { } card)
                continue;
            card.SetData(place);
            card.ShowShopBalance(ShopBalance);
            filled = true;
        }

        return filled;
    }

    public void SetUpdatePlace(PlaceData place)
    {
        _audioService.PlayOneShot(SoundIds.Buy);
        if (CardOf(place) is not { } card)
            return;
        card.SetData(place);
        card.ShowShopBalance(ShopBalance);
        card.UnlockAnim.Restart();
    }

    public void ShowReloadPlaces(bool show) => BtnReloadPlaces.Active = show;

    public void Btn_ReloadPlaces()
    {
        PlayButtonSound();
        _presenter.OnGetListPlaceAsync().Forget();
    }

    public void OnShowUnlockPanel(PlaceItemView placeItem)
    {
        PlayButtonSound();
        Unlock.TittleUnlock.Text = $"Unlock {placeItem.Name}?";
        Unlock.DescriptionUnlock.Text = placeItem.Desc;
        Unlock.ImgUnlock.Sprite = placeItem.Image;
        Unlock.NameConfirm.Text = placeItem.Name;
        Unlock.PriceUnlock.Text = Unlock.PriceConfirm.Text = placeItem.Price;
        _unlocking = placeItem;
        ShowUnlockShortfall();
        NavigationService.NavigateTo(AppRoutes.UnlockRegion).Forget();
    }

    public void OnShowEnterPanel(PlaceItemView placeItem)
    {
        PlayButtonSound();
        Enter.TittleEnter.Text = $"Enter {placeItem.Name}?";
        Enter.DescriptionEnter.Text = $"{placeItem.Desc}\n\nDo you want to enter {placeItem.Name}?";
        Enter.ImgEnter.Sprite = placeItem.Image;
        Enter.BtnEnterConfirm.Active = true;
        _entering = placeItem;
        NavigationService.NavigateTo(AppRoutes.EnterRegion).Forget();
    }

    /// <summary>The unlock page's button: the confirmation step for the card that opened the page last, with its id at the click.</summary>
    public void Btn_OpenConfirmUnlock()
    {
        if (_unlocking is { } card)
            OnShowConfirmUnlockPanel(card.Id);
    }

    /// <summary>The confirmation step's button: buys the place whose step it is.</summary>
    public void Btn_ConfirmUnlock()
    {
        if (_isConfirmingUnlock)
            OnUnlockPlaceClicked(_confirmingPlaceId);
    }

    /// <summary>The enter page's button: enters the place of the card that opened the page last, with its id at the click.</summary>
    public void Btn_ConfirmEnter()
    {
        if (_entering is { } card)
            OnEnterPlaceClicked(card.Id);
    }

    // The purchase goes as before whatever these say: the backend decides.
    private void ShowShopBalance(UserData? user)
    {
        if (user is null)
            return;
        foreach (var card in PlaceItems)
            card.ShowShopBalance(user.BalanceShop?.CurrentBalance);
        ShowUnlockShortfall();
    }

    private void ShowUnlockShortfall()
    {
        var sentence = _unlocking?.ShortfallSentence;
        foreach (var (price, note) in Unlock.Prices)
            Shortfall.Show(price, note, sentence);
    }

    private PlaceItemView? CardOf(PlaceData place) => PlaceItems.FirstOrDefault(card => card.Env == place.Env);

    private void OnShowConfirmUnlockPanel(string? placeId)
    {
        PlayButtonSound();
        (_isConfirmingUnlock, _confirmingPlaceId) = (true, placeId);
        Unlock.UnlockSubPanel.SwitchSubPanel(ConfirmUnlockId);
    }

    private void OnUnlockPlaceClicked(string? placeId)
    {
        _presenter.OnUnlockPlaceAsync(placeId).Forget();
        Back();
    }

    private void OnEnterPlaceClicked(string? placeId)
    {
        PlayButtonSound();
        _presenter.OnEnterPlaceAsync(placeId).Forget();
    }

    /// <summary>The unlock page and its confirmation step.</summary>
    public sealed record UnlockWidgets(
        BasePagePanel UnlockSubPanel,
        Label TittleUnlock,
        Label DescriptionUnlock,
        Label PriceUnlock,
        Image ImgUnlock,
        Button BtnUnlock,
        Label NameConfirm,
        Label PriceConfirm,
        Button BtnUnlockConfirm,
        IReadOnlyList<(Label Price, FieldHint Shortfall)> Prices);

    /// <summary>The enter page. Its button stays hidden until a card has given it a place to enter.</summary>
    public sealed record EnterWidgets(BasePagePanel Page, Label TittleEnter, Label DescriptionEnter, Image ImgEnter, Button BtnEnterConfirm);
}
