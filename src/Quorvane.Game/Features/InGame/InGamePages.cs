/*
 * Builds the shop, feeding, healing and leave dialogs and turns the HUD into the in-game page that
 * drives them. Ask makes the three paying dialogs and returns each with its Offer, through which
 * InGamePageView later fills in the picture, texts and price. The pages come before the dialogs
 * that close them, and the button handlers come last, when the in-game page exists. The returned
 * container ties each route to its page.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using SkiaSharp;

namespace Quorvane.Game.Features.InGame;

/// <summary>The in-game page and the dialogs that open over it.</summary>
internal static class InGamePages
{
    private const float PortraitSize = 176;

    /// <param name="hud">Becomes the in-game page.</param>
    /// <param name="dialogs">Receives the other pages.</param>
    public static ScenePageContainer Build(Widget hud, Button leaveButton, Widget dialogs)
    {
        var (shop, items) = ShopTemplate.Build();
        var (confirm, buyOffer) = Ask(Glyph.Paw, "Buy this animal?", Palette.Shop, "It moves into this tube at once.", "Buy", shop.Back);
        // The confirm dialog lives inside the shop's window as a sub-panel and has no route of its
        // own, so it is missing from the container below.
        shop.Owner.Add(confirm.With(new BaseSubPanel(InGamePageView.ConfirmBuy)));

        // Created ahead of their dialogs, because each dialog's Cancel and close buttons need the
        // page's Back; Attach joins the two further down.
        TubeFlowPage feed = new(), heal = new();
        var (feedDialog, feedOffer) = Ask(Glyph.FoodApple, "Feeding time", Palette.Hungry, "A good meal gets it back to work.", "Feed", feed.Back);
        var (healDialog, healOffer) = Ask(Glyph.MedicalBag, "Time for medicine", Palette.Sick, "One dose gets it back to work.", "Heal", heal.Back);

        // One label with two users: the leave dialog shows it, and the in-game page writes its
        // text before that dialog opens.
        var leaveMessage = Ui.Body().Centered();
        var page = hud.Attach(new InGamePageView
        {
            LeaveMessage = leaveMessage,
            BuyAnimalView = shop,
            FeedAnimalView = feedDialog.Attach(feed),
            HealAnimalView = healDialog.Attach(heal),
            BuyAnimalItemViews = items,
            BuyOffer = buyOffer,
            FeedOffer = feedOffer,
            HealOffer = healOffer,
        });
        // The handlers can only be hooked up now, since the page needs the finished offers when it
        // is created.
        leaveButton.OnClick += page.Btn_LeaveInGame;
        buyOffer.Confirm.OnClick += page.Btn_ConfirmBuyAnimal;
        feedOffer.Confirm.OnClick += page.Btn_ConfirmFeedAnimal;
        healOffer.Confirm.OnClick += page.Btn_ConfirmHealAnimal;
        var leave = Leave(leaveMessage, page.OnLeaveInGame);

        dialogs.Holding(shop.Owner, feedDialog, healDialog, leave.Owner);
        return new ScenePageContainer(
            new(AppRoutes.InGame, page),
            new(AppRoutes.BuyAnimal, shop),
            new(AppRoutes.FeedAnimal, feed),
            new(AppRoutes.HealAnimal, heal),
            new(AppRoutes.Leave, leave));
    }

    /// <summary>
    /// Portrait, heading and price start empty and are filled before the dialog is shown. The
    /// action also names the widgets: "Buy" gives "Confirm Buy", "Buy price" and "Buy shortfall".
    /// </summary>
    private static (Dialog Dialog, Offer Offer) Ask(Glyph icon, string title, SKColor accent, string promise, string action, Action cancel)
    {
        var portrait = Ui.Picture(null, PortraitSize);
        var heading = Ui.Heading().Centered();
        var price = Ui.Amount(Currency.Shop);
        var confirm = Ui.PrimaryButton(action).Named($"Confirm {action}").Deliberate();
        var shortfall = new FieldHint("").Named($"{action} shortfall").Hidden();
        var dialog = Ui.Dialog(
            icon,
            title,
            accent,
            portrait,
            Ui.Column(Metrics.Tiny, heading, Ui.Caption(promise).Centered()),
            Ui.Cost("You pay", price),
            shortfall,
            Ui.Actions(Ui.SecondaryButton("Cancel").Clicked(cancel), confirm));
        dialog.Close.OnClick += cancel;
        return (dialog, new Offer(portrait, heading, price.Value.Named($"{action} price"), shortfall, confirm));
    }

    private static SimplePagePanel Leave(Label message, Action leave)
    {
        // The page comes first so that Stay and the close button can call its Back; only the Leave
        // button runs the given action.
        var page = new SimplePagePanel();
        var dialog = Ui.Dialog(
            Glyph.DoorOpen,
            "Leave this place?",
            Palette.Go,
            Ui.Picture(Spots.Goodbye),
            message,
            Ui.Actions(Ui.SecondaryButton("Stay").Clicked(page.Back), Ui.PrimaryButton("Leave").Deliberate().Clicked(leave)));
        dialog.Close.OnClick += page.Back;
        return dialog.Attach(page);
    }
}
