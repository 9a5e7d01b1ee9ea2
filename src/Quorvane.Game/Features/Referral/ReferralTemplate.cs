/*
 * Builds the referral window: a card with three steps and the player's code, and a second card for
 * the history. The toast and the code label come first, since the copy button and the page both
 * use them. The page comes before the click handlers that call it and before the history panel
 * that is added to it. Row makes unfilled rows for the list, and the page fills them with friends.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Account;
using Quorvane.Game.Shell.Common;
using SkiaSharp;

namespace Quorvane.Game.Features.Referral;

public static class ReferralTemplate
{
    private const float CardWidth = 840;
    private const float PictureHeight = 264;
    private const float HistoryHeight = 464;
    private const float RankSize = 44;
    private const float AmountWidth = 200;

    public static Widget Build()
    {
        var notice = new Toast();
        // A long code shrinks to fit the room left beside the copy button.
        var code = Ui.Text("", TextStyles.Display).Named("Referral code").Set(label => label.ShrinksToFit = true);
        // The copier gets the label rather than a text, because the code isn't known yet: the page
        // writes it at each showing.
        var copier = new CopyButton { Id = code, Notice = notice };
        var copy = new ChunkyButton(Palette.Game, "Copy", Glyph.ContentCopy).Compact().With(copier).Clicked(copier.CopyClipBoard);
        var share = Ui.PrimaryButton("Share link", Glyph.ShareVariant);
        var friends = Ui.SecondaryButton("My friends", Glyph.AccountGroup);
        var steps = Ui.Column(
            Metrics.Medium,
            Step(Glyph.ShareVariant, Palette.Shop, "Send your invitation", "Share the link, or just your code."),
            Step(Glyph.AccountHeart, Palette.Sick, "A friend joins", "They sign up with your code."),
            Step(Glyph.Gift, Palette.Go, "You earn rewards", "See what each friend has brought you."));
        var dialog = Ui.Dialog(
            Glyph.Gift,
            "Invite friends",
            Palette.Hungry,
            Ui.Row(Metrics.Huge, Ui.Picture(Spots.Invite, PictureHeight), steps.Growing()),
            Ui.Well(Ui.Row(Metrics.Medium, Ui.Column(0, Ui.Tag("Your referral code"), code).Growing(), copy))
                .Padded((Metrics.Large, Metrics.Medium - Metrics.Tiny))
                .Set(well => well.Color = Palette.Game.Lighter(0.82f)),
            Ui.Actions(friends, share));
        dialog.BeneathTopBar().Card.Sized(CardWidth);

        // The list is given Row itself, to make rows with; a row gets its friend from the callback
        // that the page passes to Show.
        var history = new PagedList<ReferralHistoryItemView>(Row, Ui.EmptyState(Spots.NoFriends, "Nobody has joined with your code yet."));
        var page = dialog.Attach(new ReferralPageView { RefarralCodeTxt = code, History = history, Notice = notice });
        share.OnClick += page.OnShareReferral;
        friends.OnClick += page.Btn_ReferralHistory;
        dialog.Close.OnClick += page.Back;

        // The fixed height keeps the card from growing with the number of friends.
        var historyPanel = Ui.Dialog(Glyph.AccountGroup, "Friends who joined", Palette.Go, history.Root.Sized(height: HistoryHeight));
        historyPanel.BeneathTopBar().Card.Sized(CardWidth);
        page.AddSubPanel(ReferralPageView.HistoryPanel, historyPanel);
        // This one toast serves both the copy button and the share action. The scope goes on last,
        // when the page has its widgets, handlers and sub-panel.
        return dialog.Holding(notice).With(new ReferralLifetimeScope(page));
    }

    private static Widget Step(Glyph icon, SKColor color, string what, string how) =>
        Ui.Row(Metrics.Medium, Ui.Badge(icon, color), Ui.Column(0, Ui.Heading(what), Ui.Caption(how)).Growing());

    private static ReferralHistoryItemView Row()
    {
        // The rank panel stays 44 wide whatever the number, so a rank such as 100 has to shrink to
        // fit.
        var number = Ui.Strong().Colored(Palette.White).Centered().Set(label => label.ShrinksToFit = true);
        var username = Ui.Heading();
        var gameId = Ui.Caption().Lines(1);
        var amount = Ui.Amount(Currency.Game).Justified(Align.End);
        var rank = new Panel { Color = Palette.Go, Radius = RankSize, Padding = Metrics.Tiny }.Sized(RankSize, RankSize).Holding(number);
        // The fixed width keeps the amounts in one column from row to row, however many digits
        // they have.
        var earned = Ui.Column(0, Ui.Tag("Brought you").Aligned(Align.End), amount).Sized(AmountWidth);
        // The row component gets only the label inside the amount widget, so SetData changes the
        // figure and leaves the rest of that widget alone.
        return Ui.Well(Ui.Row(Metrics.Medium, rank, Ui.Column(0, username, gameId).Growing(), earned))
            .Padded((Metrics.Medium, Metrics.Small + Metrics.Tiny))
            .Attach(new ReferralHistoryItemView { Number = number, Amount = amount.Value, GameId = gameId, Username = username });
    }
}
