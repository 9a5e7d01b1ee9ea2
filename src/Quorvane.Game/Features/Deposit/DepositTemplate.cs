/*
 * Builds the deposit window: the form, the list of invoices, the confirmation dialog, the two
 * notices and the rows of the list. Build makes the widgets first, hands those that the code must
 * reach later to a DepositPageView, and then wires the buttons, whose handlers are methods of that
 * view. BuildRow is given to the list as its way to make a row, and follows the same order on a
 * smaller scale. The scope added at the end joins the view to its presenter and API service.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using Quorvane.Game.Domain.Wallet;
using Quorvane.Game.Shell.Account;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.Deposit;

public static class DepositTemplate
{
    private const float NetworkWidth = 120;

    public static Widget Build()
    {
        // The limit counts the point as well: "1234567890123.5" just fits, with 14 digits.
        var amount = new InputField { Placeholder = "Enter an amount", MaxLength = DepositAmount.MaxLength };
        var hint = new FieldHint("Digits and one point, such as 25 or 12.5");
        hint.Text.Named("Amount hint");
        // The text of the chosen entry is sent as the invoice's network just as it stands, so
        // rewording an entry changes the request too.
        var network = Ui.Dropdown(WalletNetworks.All);
        var deposit = Ui.PrimaryButton("Deposit", Glyph.PlusThick);
        var form = Ui.Column(
            Metrics.Medium,
            Ui.Column(
                    Metrics.Tiny,
                    Ui.Picture(Spots.Gems, 200),
                    Ui.Heading("Top up your gems").Centered(),
                    Ui.Body("Make an invoice and pay it from the list. Your gems arrive with the payment.").Centered().Colored(Palette.MutedInk))
                .Justified(Align.Center)
                .Growing(),
            Ui.Column(
                Metrics.Tiny,
                Ui.Row(Metrics.Medium, Ui.Field($"Amount in {DepositPageView.Ticker}", amount).Growing(), Ui.Field("Network", network).Sized(NetworkWidth)),
                hint),
            deposit);

        var list = new PagedList<DepositHistoryItemView>(BuildRow, Ui.EmptyState(Spots.EmptyHistory, "No deposits yet. Your invoices will be listed here."));
        var window = WalletUi.Window(Glyph.DiamondStone, "Deposit", Palette.Shop, form, "Your deposits", list.Root);

        // An invoice is in USDT: the gem stands for what it buys, not for what is paid.
        var confirmAmount = Ui.Title().Named("Amount to confirm");
        var confirmNetwork = Ui.Strong();
        ChunkyButton cancel = Ui.SecondaryButton("Cancel"), create = Ui.PrimaryButton("Create invoice").Deliberate();
        var confirmation = Ui.Dialog(
            Glyph.ReceiptText,
            "Confirm deposit",
            Palette.Shop,
            Ui.Picture(Spots.Gems, 128),
            Ui.Well(WalletUi.Fact("Amount", confirmAmount), WalletUi.Fact("Network", confirmNetwork)),
            Ui.Caption("Nothing is charged until you pay the invoice.").Centered(),
            Ui.Actions(cancel, create));

        var page = window.Attach(new DepositPageView
        {
            Balances = new BalanceHeader(window),
            List = list,
            Amount = amount,
            AmountHint = hint,
            NetworkDd = network,
            ConfirmAmount = confirmAmount,
            ConfirmNetwork = confirmNetwork,
            NoticeDoubleInvoice = Ui.Notice(
                Glyph.TimerSand,
                "Deposit pending",
                Palette.Hungry,
                Spots.Pending,
                "You already have an open invoice. Pay it from the list, or let it expire, before you make another.",
                "Got it"),
            NoticeSystemBrowser = Ui.Notice(
                Glyph.OpenInNew,
                "Pay in your browser",
                Palette.Shop,
                Spots.Shield,
                "The payment page has opened in your web browser. Your gems arrive here once you have paid.",
                "Got it"),
        });
        // Wired only now, because the handlers belong to the page, which needed the finished
        // widgets first.
        window.Close.OnClick += page.Back;
        deposit.OnClick += page.Btn_OpenInvoiceConfirm;
        create.OnClick += page.OnCreateInvoiceClicked;
        // Uses the same name that Btn_OpenInvoiceConfirm switches to; the two must agree, or the
        // deposit button has no confirmation to show.
        page.AddSubPanel(DepositPageView.ConfirmPanel, confirmation, cancel);
        // Submitting the field clicks the button instead of calling the handler, so both ways lead
        // through the same checks.
        amount.OnSubmit += deposit.Click;
        return window.Holding(page.NoticeDoubleInvoice, page.NoticeSystemBrowser).With(new DepositLifetimeScope(page));
    }

    private static DepositHistoryItemView BuildRow()
    {
        var amount = Ui.Heading();
        Label date = Ui.Caption().Lines(1), expires = Ui.Strong();
        // Three of the four statuses that a row can carry. "pending" is not among them; what sets
        // an open invoice apart is the payment row, shown while there is an address.
        var status = new StatusMarks("Completed", "Rejected", "Expired");
        var showExpiry = Ui.IconButton("Show the expiry", Glyph.ClockOutline, Palette.Card);
        var pay = Ui.PrimaryButton("Pay", Glyph.CreditCardOutline).Compact();
        var payment = Ui.Row(Metrics.Small, showExpiry, pay);
        // This one widget is both the extra part of the history row and the view's ExpiredObj, so
        // the clock button opens and closes it in place.
        var expiry = WalletUi.Fact("Payable until", expires);

        var row = WalletUi.HistoryRow(Ui.Row(Metrics.Medium, Ui.Column(0, Ui.Row(Metrics.Small, amount, Ui.Tag(DepositPageView.Ticker)), date).Growing(), status, payment), expiry).Attach(
            new DepositHistoryItemView { Amount = amount, Date = date, PaymentObj = payment, ExpiredObj = expiry, Expired = expires, Status = status });
        // The buttons act on whatever invoice SetData gave the row last, so they are wired once
        // and not at each fill.
        pay.OnClick += row.Btn_OpenUrl;
        showExpiry.OnClick += row.Btn_ShowExpired;
        return row;
    }
}
