/*
 * Builds the dialogs for unlocking and entering a place. Both use the shared Page layout, with a
 * picture on the left and details beside it, and start with neutral content. Each method returns
 * its changeable widgets in a record for the menu's view, which gets its click handlers in
 * MainMenuScene. Only the ways back are connected here, to the Back method of the page's
 * SimplePagePanel.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using Quorvane.Framework.Navigation;
using SkiaSharp;

namespace Quorvane.Game.Features.MainMenu;

/// <summary>The two pages that a place's card opens.</summary>
internal static class PlacePagesTemplate
{
    private const float PageWidth = 960;
    /// <summary>
    /// Of the 960 of the page's width this leaves at most 536 for the text column, before gaps and
    /// padding.
    /// </summary>
    private const float PictureWidth = 424;
    private const float PictureHeight = 328;
    private const int DescriptionLines = 8;

    public static MainMenuPageView.UnlockWidgets Unlock()
    {
        var picture = Picture();
        var description = Description("");
        var perks = Ui.Row(Metrics.Small, Ui.Chip(Glyph.Paw, "Room for 6 animals", Palette.Sick), Ui.Chip(Glyph.Key, "Pay once", Palette.Go))
            .Padded(new Insets(Top: Metrics.Small));
        // The price appears on the page and again in the confirmation, so each place has its own
        // label and both must be filled.
        AmountLabel price = Ui.Amount(Currency.Shop, TextStyles.Title), finalPrice = Ui.Amount(Currency.Shop, TextStyles.Title);
        ChunkyButton later = Ui.SecondaryButton("Not now"), unlock = new(Palette.Shop, "Unlock", Glyph.LockOpenVariant);
        FieldHint shortfall = new(""), finalShortfall = new("");
        var dialog = Page(
            Glyph.Lock,
            "Unlock",
            Palette.Shop,
            picture,
            description,
            perks,
            Ui.Spacer(),
            Ui.Cost("Price", price),
            shortfall.Named("Unlock shortfall").Hidden(),
            Ui.Actions(later, unlock));

        var name = Ui.Title().Centered();
        ChunkyButton cancel = Ui.SecondaryButton("Cancel"), confirm = Ui.PrimaryButton("Confirm", Glyph.CheckBold).Deliberate();
        var confirmation = dialog.Add(Ui.Dialog(
            Glyph.LockOpenVariant,
            "Confirm unlock",
            Palette.Shop,
            Ui.Picture(Spots.Unlock),
            Ui.Column(0, name, Ui.Caption("The gems are taken from your shop balance.").Centered()),
            Ui.Cost("You pay", finalPrice),
            finalShortfall.Hidden(),
            Ui.Actions(cancel, confirm)));
        // The id marks the confirmation as a sub-panel of this page; the menu's view declares it,
        // so both sides must use the same constant.
        confirmation.Add(new BaseSubPanel(MainMenuPageView.ConfirmUnlockId));

        var page = dialog.Attach(new SimplePagePanel());
        // Cancelling or closing the confirmation takes the same Back call as leaving the page, so
        // Back has to deal with whichever of the two is open.
        foreach (var back in new[] { later, dialog.Close, cancel, confirmation.Close })
            back.OnClick += page.Back;
        // The last argument pairs each price label with the hint beneath it, so a shortfall can be
        // shown in both places; a pair left out would miss the warning.
        return new(
            page, dialog.Title, description, price.Value, picture, unlock, name, finalPrice.Value, confirm,
            [(price.Value, shortfall), (finalPrice.Value, finalShortfall)]);
    }

    // A banner can open this page before any card has, so it starts with something to say.
    public static MainMenuPageView.EnterWidgets Enter()
    {
        var picture = Picture().Set(image => image.Sprite = PlacePictures.For("1"));
        var description = Description(
            "Every place has an animal shop of its own.\n\nPick a place on the menu, walk up to an empty tube and choose who moves in.");
        // The enter button starts hidden, since without a chosen card there is no place to enter.
        ChunkyButton back = Ui.SecondaryButton("Back"), enter = Ui.PrimaryButton("Let's go", Glyph.Play).Deliberate().Hidden();
        var dialog = Page(Glyph.MapMarker, "Pick a place first", Palette.Go, picture, description, Ui.Spacer(), Ui.Actions(back, enter));

        var page = dialog.Attach(new SimplePagePanel());
        back.OnClick += page.Back;
        dialog.Close.OnClick += page.Back;
        return new(page, dialog.Title, description, picture, enter);
    }

    private static Label Description(string text) => Ui.Text(text, TextStyles.Lead).Lines(DescriptionLines);

    /// <summary>
    /// Makes a new image on each call, so setting the picture of one page leaves the other's alone.
    /// </summary>
    private static Image Picture() => new() { Fit = ImageFit.Cover, Radius = Metrics.ControlRadius, Width = PictureWidth, Height = PictureHeight };

    /// <summary>
    /// The details are stacked in the order given, in a column that grows to fill the width beside
    /// the picture.
    /// </summary>
    private static Dialog Page(Glyph icon, string title, SKColor accent, Image picture, params IEnumerable<Widget> details) =>
        Ui.Dialog(icon, title, accent, Ui.Row(Metrics.Large, picture, Ui.Column(Metrics.Small, details).Growing().Aligned(Align.Stretch)))
            .Set(dialog => dialog.Card.Width = PageWidth);
}
