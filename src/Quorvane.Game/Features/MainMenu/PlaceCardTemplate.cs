/*
 * Builds one place's card for the main menu, with the widgets for all its states made up front and
 * mostly hidden. The PlaceItemView attached to the root button receives them and switches between
 * unlisted, locked and owned when the server's data arrives. Until then the card shows the name
 * given here and "Closed for now", and its root button is disabled.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Animation;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.MainMenu;

internal static class PlaceCardTemplate
{
    private const float Width = 368;
    private const float PictureHeight = 264;
    /// <summary>
    /// The card is padded by Metrics.Small, so a radius smaller by that amount keeps the picture's
    /// corners concentric with the card's.
    /// </summary>
    private const float PictureRadius = Metrics.CardRadius - Metrics.Small;
    private const float PadlockSize = 56;

    /// <param name="name">Shown until the server names the place.</param>
    public static PlaceItemView Build(string env, string name, string tagline, string description)
    {
        var sprite = PlacePictures.For(env);
        var padlock = new Panel { Color = Palette.Night.Faded(0.8f), Radius = PadlockSize, BorderColor = Palette.White, BorderWidth = 3 }
            .Sized(PadlockSize, PadlockSize)
            .Holding(Ui.Icon(Glyph.Lock, Palette.Game, 28))
            .At(Anchor.TopRight, Metrics.Medium)
            .Hidden();
        // Can share the corner with the padlock because the view activates one of the two,
        // depending on whether the place is owned.
        var owned = Ui.Chip(Glyph.CheckBold, "Unlocked", Palette.Go).At(Anchor.TopRight, Metrics.Medium).Hidden();
        var shortfallText = Ui.Tag().Named($"Shortfall {env}");
        var shortfall = Ui.Chip(Glyph.AlertCircle, shortfallText, Palette.Danger).At(Anchor.Bottom, Metrics.Medium).Hidden();
        var flash = new Panel { Radius = PictureRadius };
        var picture = Ui.Overlay(new Image { Sprite = sprite, Fit = ImageFit.Cover, Radius = PictureRadius }, padlock, owned, shortfall, flash);

        var price = Ui.Amount(Currency.Shop);
        var unlock = new ChunkyButton(Palette.Shop, "Unlock") { Name = $"Unlock place {env}" }.Hidden();
        // Add returns the child it was given, so the price lands inside the light panel and not
        // directly on the button's face.
        unlock.Face.Add(new Panel { Color = Palette.Card, Radius = Metrics.CardRadius, Padding = new Insets(Metrics.Small, 2, Metrics.Medium, 2) })
            .Add(price);
        unlock.Face.Gap = Metrics.Medium;
        var enter = Ui.PrimaryButton("Enter", Glyph.Play).Named($"Enter place {env}").Hidden();
        var unlisted = Ui.Row(Metrics.Small, Ui.Icon(Glyph.ClockOutline, Palette.MutedInk), Ui.Strong("Closed for now").Colored(Palette.MutedInk))
            .Justified(Align.Center);

        var title = Ui.Title(name).Centered();
        var caption = Ui.Column(0, title, Ui.Caption(tagline).Centered());
        // The three lie in the same spot and the view shows one at a time; the fixed height keeps
        // the card from changing size when they switch.
        var action = Ui.Overlay(unlisted, unlock, enter).Sized(height: Metrics.ControlHeight);
        var card = Ui.Card(picture.Sized(height: PictureHeight), Ui.Column(Metrics.Medium, caption, action).Padded(Metrics.Medium))
            .Padded(Metrics.Small);

        var celebrate = new TweenAnimation(0.6f, new TweenClip(TweenAnimation.In, Ease.OutQuad, t =>
        {
            // The flash starts opaque and is gone at t = 1. The scale starts and ends at 1, with
            // 1.03 at t = 0.5, so the card is left at its normal size.
            flash.Color = Palette.Game.Lighter(0.7f).Faded(1 - t);
            card.Scale = 1 + (0.06f * MathF.Sin(t * MathF.PI) * (1 - t));
        }));
        // Disabled until the view's UpdateUI enables it, because a click on the card is passed on
        // to its unlock or enter button.
        var root = new Button { Name = $"Place {env}", Width = Width, Enabled = false }.Holding(card).With(celebrate).With(new HoverLift(card));

        // A quick answer uncovers the cards before the second half of a double click on the unlock confirmation.
        root.IsDeliberate = unlock.IsDeliberate = enter.IsDeliberate = true;
        var view = root.Attach(new PlaceItemView
        {
            Env = env,
            Image = sprite,
            Desc = description,
            NameText = title,
            PriceText = price.Value,
            UnlockPlaceBtn = unlock,
            EnterPlaceBtn = enter,
            LockedLook = padlock,
            OwnedLook = owned,
            UnlistedLook = unlisted,
            ShortfallLook = shortfall,
            ShortfallText = shortfallText,
            UnlockAnim = celebrate,
        });
        root.OnClick += view.OnCardClicked;
        return view;
    }
}
