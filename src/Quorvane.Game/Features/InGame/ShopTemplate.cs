/*
 * Builds the animal shop: one card for each species, set out in rows inside a window whose close
 * button goes back. The cards start without an offer; InGamePageView fills them by Env when the
 * shop opens and reads the chosen card for the confirm dialog.
 */
using System.Globalization;
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Game.Features.InGame;

internal static class ShopTemplate
{
    private const int Columns = 3;
    private const float PortraitSize = 176;
    private const float HaloSize = 152;

    public static (TubeFlowPage Page, BuyZibbetView[] Items) Build()
    {
        BuyZibbetView[] items = [.. Enum.GetValues<Species>().Select(Item)];
        // Fills rows of three in enum order, and the last row takes what is left: seven cards
        // would give 3, 3 and 1.
        var shelves = items.Chunk(Columns).Select(shelf =>
            Ui.Row(Metrics.Medium, shelf.Select(item => item.Owner.Growing().Aligned(Align.Stretch))).Growing());
        var window = Ui.Window(Glyph.Paw, "Animal shop", Palette.Shop, shelves);
        var page = window.Attach(new TubeFlowPage());
        window.Close.OnClick += page.Back;
        return (page, items);
    }

    private static BuyZibbetView Item(Species species)
    {
        var (ground, blurb) = Presentation(species);
        // Name, dash and disabled button are the state of a card for which no kind has arrived.
        var name = Ui.Heading("Not on sale").Lines(2);
        var price = Ui.Amount(Currency.Shop);
        price.Value.Text = "–";
        var choose = new ChunkyButton(Palette.Go, "Choose") { Name = $"Choose {species}", Enabled = false }.Compact();
        var stage = new Panel { Color = ground.Lighter(0.55f), Radius = Metrics.ControlRadius - Metrics.Tiny, Width = PortraitSize }.Holding(
            new Panel { Color = Palette.White.Faded(0.45f), Radius = HaloSize }.Sized(HaloSize, HaloSize),
            Ui.Picture(Portraits.Of(species), PortraitSize));
        var shortfall = new FieldHint("").Hidden();
        var facts = Ui.Column(Metrics.Small, name, Ui.Caption(blurb), Ui.Spacer(), price, shortfall, choose).Padded(new Insets(Top: Metrics.Tiny));
        var card = Ui.Well(Ui.Row(Metrics.Medium, stage.Aligned(Align.Stretch), facts.Growing().Aligned(Align.Stretch)).Growing());

        // Env is the species' number as text, and kinds are matched to cards by it: a species with
        // the value 2 takes the kind whose Env is "2".
        var item = card.Padded(Metrics.Small).Attach(new BuyZibbetView
        {
            Env = ((int)species).ToString(CultureInfo.InvariantCulture),
            Portrait = Portraits.Of(species),
            NameZibbet = name,
            PriceZibbet = price.Value,
            BuyButton = choose,
            Shortfall = shortfall,
        });
        choose.OnClick += item.Btn_Buy;
        return item;
    }

    /// <summary>
    /// The last arm serves every species not listed, so a new one gets a card without a change
    /// here, but shares that colour and blurb.
    /// </summary>
    private static (SKColor Ground, string Blurb) Presentation(Species species) => species switch
    {
        Species.Bunny => (Coat.Of(species).Accent, "All ears, and eager to begin."),
        Species.Chick => (Palette.Shop, "Small, loud and very busy."),
        Species.Fox => (Palette.Go, "Has a nose for a good idea."),
        Species.Frog => (Palette.Game, "Leaps at every new task."),
        Species.Panda => (Palette.Hungry, "Calm paws, careful work."),
        _ => (Palette.Sick, "Never stops smiling."),
    };
}
