/*
 * Builds the inbox window: a paged list of messages, and beside it a letter that holds either a
 * hint or the opened message with its reward. Build makes the widgets, hands them to
 * MailBoxPageView, then hooks the buttons to that page and adds the scope that serves it. Only the
 * starting state is set here; the page fills the texts and switches the parts on and off later.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Account;
using SkiaSharp;

namespace Quorvane.Game.Features.Inbox;

public static class InboxTemplate
{
    private const float ListWidth = 488;
    private const float RowHeight = 64;
    private const float RowGap = 12;
    private const float RowBadge = 44;
    private const float ClaimWidth = 152;
    private const float RewardPicture = 84;
    private const float StampPicture = 64;
    /// <summary>
    /// An odd count makes the stripe begin and end alike: dashes 0 to 14 alternate, which gives
    /// eight in the shop colour and seven in the danger colour.
    /// </summary>
    private const int Dashes = 15;

    public static Widget Build()
    {
        // Row is passed as a function and not called here, so the list makes its own rows.
        var list = new PagedList<MessageItemView>(Row, Ui.EmptyState(Spots.EmptyInbox, "No messages yet. News and gifts will arrive here."));

        var title = Ui.Title().Lines(2).Named("Message title");
        var date = Ui.Caption().Named("Message date");
        // Has in effect no line limit, since the scroll view around it takes up the length of a
        // long message.
        var message = Ui.Body().Lines(int.MaxValue);
        var scroll = Ui.Scroll(message);
        var amount = Ui.Amount(Currency.Game, TextStyles.Title);
        var claim = Ui.PrimaryButton("Claim", Glyph.Gift).Sized(ClaimWidth);
        // Shares the row with the claim button; MailBoxPageView.ShowClaimed keeps just one of the
        // two active.
        var claimed = Ui.Chip(Glyph.CheckCircle, "Claimed", Palette.Go);
        var sum = Ui.Column(0, Ui.Tag("Reward"), amount);
        var reward = Ui.Well(Ui.Row(Metrics.Medium, Ui.Picture(Spots.Coins, RewardPicture), sum.Growing(), claim, claimed))
            .Padded((Metrics.Medium, Metrics.Small))
            .Set(well => well.Color = Palette.Game.Lighter(0.82f));
        var letterhead = Ui.Row(Metrics.Medium, Ui.Column(Metrics.Tiny, title, date).Growing(), Stamp());
        // Hidden from the start, with noDetail in its place; both sit in the same letter, and
        // SetDetailMessage swaps them.
        var detail = Ui.Column(Metrics.Medium, letterhead, AirmailStripe(), scroll.Growing(), reward).Hidden();
        var hint = Ui.Caption("The message you open shows here.").Centered();
        var noDetail = Ui.Column(Metrics.Small, Ui.Icon(Glyph.EmailOpen, Palette.Line, RewardPicture), hint).Justified(Align.Center);
        var letter = Frame(Palette.White, Palette.Line, 2).Padded(Metrics.Large).Holding(noDetail, detail);
        var claimedAmount = Ui.Amount(Currency.Game, TextStyles.Title);
        // Added to the window and not to the letter, so that it can still tell the claimed sum
        // when another message has been opened meanwhile.
        var success = Ui.Notice(
            Glyph.Gift, "Reward claimed!", Palette.Go, Spots.Coins, "The coins are in your game balance.", "Great", Ui.Total("You got", claimedAmount));

        var window = Ui.Window(
            Glyph.Email,
            "Inbox",
            Palette.Shop,
            Ui.Row(Metrics.Large, list.Root.Sized(ListWidth).Aligned(Align.Stretch), letter.Growing().Aligned(Align.Stretch)).Growing());
        var deposit = window.HeaderExtras.Add(Ui.SecondaryButton("Deposit", Glyph.PlusThick).Compact());
        var page = window.Attach(new MailBoxPageView
        {
            Balances = new BalanceHeader(window),
            List = list,
            NoDetail = noDetail,
            Detail = detail,
            TittleMsg = title,
            DateMsg = date,
            Message = message,
            MessageScroll = scroll,
            ClaimPanel = reward,
            AmountClaim = amount.Value.Named("Reward amount"),
            MessageClaim = claim,
            MessageClaimed = claimed,
            SuccessClaimInbox = window.Add(success),
            ClaimedAmount = claimedAmount.Value.Named("Claimed amount"),
        });
        // The handlers belong to the page, so they can be hooked up only after it has been created
        // with its widgets.
        deposit.OnClick += page.Btn_OpenToDeposit;
        claim.OnClick += page.OnClaimClicked;
        window.Close.OnClick += page.Back;
        return window.With(new MailBoxLifetimeScope(page));
    }

    /// <summary>
    /// Makes one empty row; its texts and the state of its marks are set later through
    /// MessageItemView.
    /// </summary>
    private static MessageItemView Row()
    {
        var title = Ui.Strong();
        var date = Ui.Caption().Lines(1);
        // The chip and the frame below lie within the row's button and must not block input, or a
        // press on them would not reach it.
        var unread = Ui.Chip(Glyph.StarFourPoints, "New", Palette.Hungry).Named("Unread").Set(chip => chip.BlocksInput = false);
        var selected = Frame(Palette.Shop.Faded(0.14f), Palette.Shop, 3).Set(frame => frame.BlocksInput = false);
        var content = Ui.Row(RowGap, Ui.Badge(Glyph.Email, Palette.Shop, RowBadge), Ui.Column(0, title, date).Growing(), unread);
        var button = new FlatButton(Palette.Well, Palette.Shop) { Height = RowHeight }.Holding(selected.Named("Opened"), content.Padded((RowGap, 0)));
        var row = button.Attach(new MessageItemView { Title = title, Date = date, UnreadIndicator = unread, SelectedIndicator = selected });
        button.OnClick += row.OnClickMessage;
        return row;
    }

    private static Panel Frame(SKColor fill, SKColor edge, float width) =>
        new() { Color = fill, Radius = Metrics.ControlRadius, BorderWidth = width, BorderColor = edge };

    private static Panel Stamp() => new Panel { Color = Palette.Shop.Lighter(0.6f), Radius = Metrics.Small, Rotation = 5 }
        .Padded(Metrics.Small)
        .Holding(Ui.Picture(Portraits.Of(Species.Chick), StampPicture));

    private static Widget AirmailStripe() => Ui.Row(Metrics.Small, Enumerable.Range(0, Dashes).Select(dash =>
        new Panel { Color = (dash % 2 == 0 ? Palette.Shop : Palette.Danger).Lighter(0.45f), Height = Metrics.Tiny, Radius = 2 }.Growing()));
}
