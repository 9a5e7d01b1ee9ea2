/*
 * Joins the in-game page and its dialogs to LabTubeController. A Show method fills a dialog and
 * navigates to its route, a confirm button sends the request back to the presenter through Send,
 * and the closing of a flow page ends the flow. Construct has to run first, since it supplies the
 * presenter and the sound service and gives the presenter its link to this page. The kind picked
 * on a shop card is remembered here until the confirm button uses it.
 */
using System.Globalization;
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.LabTube;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.InGame;

/// <summary>The page of an entered place. It fills, opens and closes the pages that are reached from it.</summary>
public sealed class InGamePageView : BasePagePanel, ITubePages
{
    /// <summary>
    /// Names the shop's confirm sub-panel: InGamePages builds the panel under this name and
    /// OnClickBuyAnimal switches to it, so both must use the constant.
    /// </summary>
    public const string ConfirmBuy = nameof(ConfirmBuy);

    private LabTubeController _tubeAnimalPresenter = null!;
    private IAudioService _audioService = null!;
    /// <summary>
    /// Kept apart from the id because an id can be null, so a null id does not mean that nothing
    /// was chosen.
    /// </summary>
    private bool _hasChosenKind;
    private string? _chosenKindId;

    public required TubeFlowPage BuyAnimalView { get; init; }

    public required TubeFlowPage FeedAnimalView { get; init; }

    public required TubeFlowPage HealAnimalView { get; init; }

    public required IReadOnlyList<BuyZibbetView> BuyAnimalItemViews { get; init; }

    public required Offer BuyOffer { get; init; }

    public required Offer FeedOffer { get; init; }

    public required Offer HealOffer { get; init; }

    /// <summary>Says, on the leave page, what the tubes will do meanwhile.</summary>
    public required Label LeaveMessage { get; init; }

    /// <summary>
    /// Groups thousands and shows at most five decimals without trailing zeros: with English
    /// separators 1234.5 gives 1,234.5, and 0 gives 0.
    /// </summary>
    public static string FormatBalance(double balance) => balance.ToString("#,##0.#####", CultureInfo.CurrentCulture);

    [Inject]
    public void Construct(LabTubeController courtPresenter, IAudioService audioService)
    {
        (_tubeAnimalPresenter, _audioService) = (courtPresenter, audioService);
        courtPresenter.InGamePageView = this;
        // EndFlow hangs on OnClosed and not on the Cancel buttons, because a flow page raises that
        // event when it is hidden by other means too.
        BuyAnimalView.OnClosed += courtPresenter.EndFlow;
        FeedAnimalView.OnClosed += courtPresenter.EndFlow;
        HealAnimalView.OnClosed += courtPresenter.EndFlow;
    }

    /// <summary>
    /// The switch binds tighter than ==, so the action is first turned into its route and then
    /// compared: Buy holds only while BuyAnimal is the current route. An action without a dialog
    /// counts as in front on the in-game page.
    /// </summary>
    public bool IsInFront(AnimalAction action) => Owner.Active && NavigationService.CurrentRoute == action switch
    {
        AnimalAction.Buy => AppRoutes.BuyAnimal,
        AnimalAction.Feeding => AppRoutes.FeedAnimal,
        AnimalAction.Healing => AppRoutes.HealAnimal,
        _ => AppRoutes.InGame,
    };

    public void ShowBuyAnimalData(AnimalType[] dataList)
    {
        // OfType also drops null entries. A kind whose Env matches no card is skipped, and a card
        // that gets no kind keeps what it showed before.
        foreach (var kind in dataList.OfType<AnimalType>())
        {
            if (BuyAnimalItemViews.FirstOrDefault(view => view.Env == kind.Env) is { } item)
            {
                item.SetData(kind.Id, kind.Name, kind.Price, id => OnClickBuyAnimal(id, item));
                // The sentence takes the price from the card, so SetData must have filled the card
                // first.
                Shortfall.Show(item.PriceZibbet, item.Shortfall, Shortfall.Sentence(item.Price, _tubeAnimalPresenter.ShopBalance));
            }
        }

        BuyOffer.Confirm.Enabled = true;
        Open(AppRoutes.BuyAnimal);
    }

    public void OnBuyAnimalSuccess() => _audioService.PlayOneShot(SoundIds.Buy);

    public void ShowFeedAnimal(float price, Species patient)
    {
        FeedOffer.Portrait.Sprite = Portraits.Hungry(patient);
        FeedOffer.Subject.Text = "Your animal is hungry";
        ShowFee(FeedOffer, price, AppRoutes.FeedAnimal);
    }

    public void ShowHealAnimal(float price, Species patient)
    {
        HealOffer.Portrait.Sprite = Portraits.Sick(patient);
        HealOffer.Subject.Text = "Your animal is sick";
        ShowFee(HealOffer, price, AppRoutes.HealAnimal);
    }

    public void Btn_LeaveInGame()
    {
        _audioService.PlayOneShot(SoundIds.ButtonGeneral);
        // Worked out at each press, so that the message fits the tubes that are live at that
        // moment.
        LeaveMessage.Text = LabReport.WhileAway(Stage.Live<LabTubeView>());
        Open(AppRoutes.Leave);
    }

    public void OnLeaveInGame()
    {
        _audioService.PlayOneShot(SoundIds.ButtonGeneral);
        NavigationService.NavigateTo(AppRoutes.MainMenu).Forget();
    }

    /// <summary>Buys the kind chosen last in the shop; nothing before one is chosen.</summary>
    public void Btn_ConfirmBuyAnimal()
    {
        if (_hasChosenKind)
            Send(BuyOffer, _tubeAnimalPresenter.OnBuyAnimal(_chosenKindId));
    }

    public void Btn_ConfirmFeedAnimal() => Send(FeedOffer, _tubeAnimalPresenter.OnUpdateAnimal(UpdateAnimal.Hungry));

    public void Btn_ConfirmHealAnimal() => Send(HealOffer, _tubeAnimalPresenter.OnUpdateAnimal(UpdateAnimal.Sick));

    public override void Back()
    {
        base.Back();
        _tubeAnimalPresenter.EndFlow();
    }

    protected override void OnStart() => _audioService.PlayBGM(SoundIds.BGMIngame, 1).Forget();

    // The button stays off until its page is opened again: every answer closes the page.
    private static void Send(Offer offer, Task request)
    {
        // The request has already started when it arrives here, because the caller evaluates it as
        // an argument; it is not awaited.
        offer.Confirm.Enabled = false;
        request.Forget();
    }

    private void ShowFee(Offer offer, float price, string route)
    {
        // A plain conversion would show the digits that a float never had: 1,234.56006 for 1,234.56.
        var fee = double.Parse(price.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        offer.Price.Text = FormatBalance(fee);
        Shortfall.Show(offer.Price, offer.Shortfall, Shortfall.Sentence(fee, _tubeAnimalPresenter.ShopBalance));
        offer.Confirm.Enabled = true;
        Open(route);
    }

    private void OnClickBuyAnimal(string? id, BuyZibbetView item)
    {
        _audioService.PlayOneShot(SoundIds.ButtonGeneral);
        // The card's texts are already formatted and are copied as they stand, while the shortfall
        // is worked out again from the presenter's balance.
        BuyOffer.Portrait.Sprite = item.Portrait;
        BuyOffer.Subject.Text = item.NameZibbet.Text;
        BuyOffer.Price.Text = item.PriceZibbet.Text;
        Shortfall.Show(BuyOffer.Price, BuyOffer.Shortfall, Shortfall.Sentence(item.Price, _tubeAnimalPresenter.ShopBalance));
        (_hasChosenKind, _chosenKindId) = (true, id);
        BuyAnimalView.SwitchSubPanel(ConfirmBuy);
    }

    /// <summary>
    /// The env comes from the presenter's place data; without such data, null is passed on.
    /// </summary>
    private void Open(string route) => NavigationService.NavigateToInEnv(route, _tubeAnimalPresenter.UserPlaceData?.Env).Forget();
}
