using System.Globalization;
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
    private const int ShopColumns = 3;
    private const float PortraitSize = 176;

    /// <param name="hud">Becomes the in-game page.</param>
    /// <param name="dialogs">Receives the other pages.</param>
    public static ScenePageContainer Build(Widget hud, Button leaveButton, Widget dialogs)
    {
        BuyZibbetView[] items = [.. Enum.GetValues<Species>().Select(ShopItem)];
        var shop = Shop(items);
        var (confirm, buyOffer) = Ask(Glyph.Paw, "Buy this animal?", Palette.Shop, "", "It starts working as soon as it moves in.", "Buy", shop.Back);
        shop.Owner.Add(confirm.With(new BaseSubPanel(InGamePageView.ConfirmBuy)));

        TubeFlowPage feed = new(), heal = new();
        var (feedDialog, feedOffer) = Ask(Glyph.FoodApple, "Feeding time", Palette.Hungry, "Your animal is hungry", "A good meal gets it back to work.", "Feed", feed.Back);
        var (healDialog, healOffer) = Ask(Glyph.MedicalBag, "Time for medicine", Palette.Sick, "Your animal is sick", "One dose gets it back to work.", "Heal", heal.Back);

        var page = hud.Attach(new InGamePageView
        {
            BuyAnimalView = shop,
            FeedAnimalView = feedDialog.Attach(feed),
            HealAnimalView = healDialog.Attach(heal),
            BuyAnimalItemViews = items,
            BuyOffer = buyOffer,
            FeedOffer = feedOffer,
            HealOffer = healOffer,
        });
        leaveButton.OnClick += page.Btn_LeaveInGame;
        var leave = Leave(page.OnLeaveInGame);

        dialogs.Holding(shop.Owner, feedDialog, healDialog, leave.Owner);
        return new ScenePageContainer(
            new(AppRoutes.InGame, page), new(AppRoutes.BuyAnimal, shop), new(AppRoutes.FeedAnimal, feed), new(AppRoutes.HealAnimal, heal), new(AppRoutes.Leave, leave));
    }

    private static TubeFlowPage Shop(BuyZibbetView[] items)
    {
        var shelves = items.Chunk(ShopColumns).Select(shelf =>
            Ui.Row(Metrics.Medium, shelf.Select(item => item.Owner.Growing().Aligned(Align.Stretch))).Growing());
        var window = Ui.Window(Glyph.Paw, "Animal shop", Palette.Shop, shelves);
        var page = window.Attach(new TubeFlowPage());
        window.Close.OnClick += page.Back;
        return page;
    }

    private static BuyZibbetView ShopItem(Species species)
    {
        var name = Ui.Heading("Sold out").Lines(2);
        var price = Ui.Amount(Currency.Shop);
        price.Value.Text = "–";
        var buy = new ChunkyButton(Palette.Go, "Choose") { Name = $"Choose {species}", Enabled = false }.Compact();
        var stage = new Panel { Color = Coat.Of(species).Accent.Lighter(0.7f), Radius = Metrics.ControlRadius - Metrics.Tiny }
            .Sized(PortraitSize)
            .Aligned(Align.Stretch)
            .Holding(Ui.Picture(Portraits.Of(species), PortraitSize).At(Anchor.Center));
        var facts = Ui.Column(Metrics.Small, name, Ui.Caption(Blurb(species)).Lines(3), Ui.Spacer(), price, buy)
            .Padded((0, Metrics.Tiny));

        return Ui.Well(Ui.Row(Metrics.Medium, stage, facts.Growing().Aligned(Align.Stretch)).Growing()).Padded(Metrics.Small).Attach(new BuyZibbetView
        {
            Env = ((int)species).ToString(CultureInfo.InvariantCulture),
            Portrait = Portraits.Of(species),
            NameZibbet = name,
            PriceZibbet = price.Value,
            BuyButton = buy,
        });
    }

    private static string Blurb(Species species) => species switch
    {
        Species.Bunny => "All ears, and eager to begin.",
        Species.Chick => "Small, loud and very busy.",
        Species.Fox => "Has a nose for a good idea.",
        Species.Frog => "Leaps at every new task.",
        Species.Panda => "Calm paws, careful work.",
        _ => "Never stops smiling.",
    };

    private static (Dialog Dialog, Offer Offer) Ask(Glyph icon, string title, SKColor accent, string subject, string promise, string action, Action cancel)
    {
        var portrait = Ui.Picture(null, PortraitSize);
        var heading = Ui.Heading(subject).Centered();
        var price = Ui.Amount(Currency.Shop);
        var confirm = Ui.PrimaryButton(action).Named($"Confirm {action}");
        var dialog = Ui.Dialog(
            icon,
            title,
            accent,
            portrait,
            Ui.Column(Metrics.Tiny, heading, Ui.Caption(promise).Centered()),
            Ui.Well(Ui.Row(Metrics.Medium, Ui.Strong("Price"), Ui.Spacer(), price)),
            Ui.Actions(Ui.SecondaryButton("Cancel").Clicked(cancel), confirm));
        dialog.Close.OnClick += cancel;
        return (dialog, new Offer(portrait, heading, price.Value.Named($"{action} price"), confirm));
    }

    private static SimplePagePanel Leave(Action leave)
    {
        var page = new SimplePagePanel();
        var dialog = Ui.Dialog(
            Glyph.DoorOpen,
            "Leave this place?",
            Palette.Go,
            Ui.Picture(Spots.Goodbye),
            Ui.Body("Your animals keep working while you're away.").Centered(),
            Ui.Actions(Ui.SecondaryButton("Stay").Clicked(page.Back), Ui.PrimaryButton("Leave").Clicked(leave)));
        dialog.Close.OnClick += page.Back;
        return dialog.Attach(page);
    }
}
