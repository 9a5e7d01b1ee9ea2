/*
 * Builds the withdrawal window and wires it to its page. Build makes the form, the history list
 * and the dialogs, hands the widgets to a WithdrawPageView, registers three of the dialogs as its
 * sub panels and only then connects the events. A cashout passes from the form to the confirmation
 * and on to the code entry, whose button sends the request. The authenticator set-up can be opened
 * from the form or from the code entry.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Text;
using Quorvane.Engine.UI;
using Quorvane.Game.Domain.Wallet;
using Quorvane.Game.Shell.Account;
using Quorvane.Game.Shell.Common;
using SkiaSharp;

namespace Quorvane.Game.Features.Withdraw;

public static class WithdrawTemplate
{
    /// <summary>
    /// The most characters that the wallet field accepts.
    /// </summary>
    private const int LongestAddress = 128;
    /// <summary>
    /// The width of a shortened hash in characters: 43 leaves 40 beside the three dots, so a hash
    /// of 66 shows its first 20 and its last 20.
    /// </summary>
    private const int HashWidth = 43;
    private const float NetworkWidth = 120;
    private const float BarcodeSize = 312;
    private const float BindingWidth = 864;

    private static readonly SKColor Accent = Palette.Game.Mix(Palette.Hungry, 0.7f).Darker(0.03f);

    // Small enough for a usual address to show whole.
    private static readonly TextStyle AddressStyle = TextStyles.Caption with { Color = Palette.Ink };

    public static Widget Build()
    {
        var network = Ui.Dropdown(WalletNetworks.All);
        var wallet = new InputField { Placeholder = "Paste your wallet address", MaxLength = LongestAddress, Style = AddressStyle };
        // Hidden until Max is pressed. The placeholder lies in the same overlay, and ShowEstimate
        // swaps the two.
        var amount = Ui.Amount(Currency.Game).Hidden();
        var amountPlaceholder = Ui.Text("All your coins", TextStyles.Body).Colored(Palette.MutedInk.Faded(0.75f));
        var max = new ChunkyButton(Palette.Game, "Max").Compact().Sized(80);
        // This label starts as a hint, and ShowEstimate later overwrites it with the sum behind
        // the net amount.
        var breakdown = Ui.Caption("Press Max to see the fees. A withdrawal always takes all of your coins.");
        var net = Ui.Amount(Currency.Game, TextStyles.Display).Hidden();
        var netPlaceholder = Ui.Heading("Your coins, less the fees").Colored(Palette.MutedInk.Faded(0.75f));
        var reloadFees = Ui.IconButton("Load the fees", Glyph.Refresh, Palette.Card, Metrics.Huge + Metrics.Tiny);
        // Starts hidden, and ShowEstimate shows it while the presenter has no fees. The button
        // asks for them again without the window being reopened.
        var feesUnknown = Ui.Row(Metrics.Small, Ui.Chip(Glyph.Alert, "Fees not loaded, so not counted yet", Palette.Hungry).Growing(), reloadFees);
        var bind = Ui.SecondaryButton("Set up authenticator", Glyph.ShieldKey).Compact();
        var withdraw = Ui.PrimaryButton("Withdraw", Glyph.Send);
        var form = Ui.Column(
            Metrics.Medium - Metrics.Tiny,
            Ui.Field("Wallet address", wallet),
            Ui.Row(Metrics.Medium, Ui.Field("Network", network).Sized(NetworkWidth), Ui.Field("Amount", AmountBox(Ui.Overlay(amount, amountPlaceholder.At(Anchor.Left)), max)).Growing()),
            Estimate(Ui.Overlay(net, netPlaceholder.At(Anchor.Left)).Sized(height: Metrics.ControlHeight - Metrics.Small), breakdown, feesUnknown.Hidden()).Growing(),
            bind,
            withdraw);

        // The list gets BuildRow as a method and not as finished rows, so it can make the rows
        // that it needs.
        var list = new PagedList<WithdrawHistoryItemView>(BuildRow, Ui.EmptyState(Spots.EmptyHistory, "No withdrawals yet. They will be listed here."));
        var window = WalletUi.Window(Glyph.Wallet, "Withdraw", Accent, form, "Your withdrawals", list.Root);
        var deposit = window.HeaderExtras.Add(Ui.SecondaryButton("Deposit", Glyph.PlusThick).Compact());

        // Each dialog has a summary of its own. Both go into Summaries, so that one ShowEstimate
        // fills them with the same address, network and net.
        CashoutSummary toConfirm = new(), toSend = new();
        ChunkyButton cancel = Ui.SecondaryButton("Cancel"), proceed = Ui.PrimaryButton("Continue").Deliberate();
        var confirmation = Ui.Dialog(
            Glyph.Send,
            "Confirm withdrawal",
            Accent,
            Ui.Picture(Spots.Coins, 128),
            toConfirm,
            Ui.Caption("Check the address: a withdrawal can't be undone.").Centered(),
            Ui.Actions(cancel, proceed));

        // Draws its boxes but does not write the digits: the page does that through ShowPINText,
        // on each change of the text.
        var code = new CodeField { Name = "One-time code" };
        var bindFirst = Ui.SecondaryButton("No code yet? Set up your authenticator", Glyph.ShieldKey).Compact();
        ChunkyButton cancelCode = Ui.SecondaryButton("Cancel"), send = Ui.PrimaryButton("Withdraw now").Deliberate();
        var codeEntry = Ui.Dialog(
            Glyph.ShieldLock,
            "Enter your code",
            Accent,
            toSend,
            Ui.Body("Type the code from your authenticator app.").Centered(),
            code,
            bindFirst,
            Ui.Actions(cancelCode, send));

        // Starts without a picture, so the icon made next stands in its place. ShowBarcode
        // switches that icon off when a picture arrives and on again when it is cleared.
        var barcode = new Image { Name = "Authenticator QR code" };
        var noBarcode = Ui.Icon(Glyph.QrcodeScan, Palette.Line, 96);
        var key = Ui.Strong().Named("Authenticator key").Lines(8);
        var copy = Ui.IconButton("Copy the key", Glyph.ContentCopy, Palette.Shop);
        var done = Ui.PrimaryButton("Done");
        var binding = Binding(Ui.Overlay(noBarcode, barcode), key, copy, done);

        // Not a sub panel: it is added to the window directly, and the page presents it once the
        // backend has accepted the cashout.
        var success = Ui.Notice(
            Glyph.CheckDecagram, "Withdrawal requested", Palette.Go, Spots.Coins, "Your coins are on their way to your wallet.", "Great!");

        // The page writes numbers into the inner labels, such as amount.Value, while Unfilled
        // takes the whole amount widgets, so that showing or hiding one covers all of it and not
        // just its number.
        var page = window.Attach(new WithdrawPageView
        {
            Balances = new BalanceHeader(window),
            List = list,
            NetworkDd = network,
            WalletAddress = wallet,
            Amount = amount.Value.Named("Amount"),
            EstimateCalculate = breakdown.Named("Breakdown"),
            EstimateWithdraw = net.Value.Named("Net amount"),
            Unfilled = [(amount, amountPlaceholder), (net, netPlaceholder)],
            FeesUnknown = feesUnknown,
            Summaries = [toConfirm, toSend],
            MaxWithdrawButton = max,
            WithdrawButton = withdraw,
            SuccessWithdraw = success,
            PinTotp = code,
            ShowPINText = code.Digits,
            KeyCodeCashout = key,
            CopyKeyButton = copy,
            BarcodeCashout = barcode,
            NoBarcode = noBarcode,
        });
        // The ids must be the constants that the page passes to SwitchSubPanel, or its buttons
        // would ask for a panel that was never added.
        page.AddSubPanel(WithdrawPageView.ConfirmPanel, confirmation, cancel);
        page.AddSubPanel(WithdrawPageView.CodePanel, codeEntry, cancelCode);
        page.AddSubPanel(WithdrawPageView.BindingPanel, binding, done);
        window.Add(success);

        window.Close.OnClick += page.Back;
        max.OnClick += page.Btn_MaxInputWithdraw;
        // Sends nothing yet: it refreshes the estimate and opens the confirmation. Continue then
        // opens the code entry, and only the send button there requests the cashout.
        withdraw.OnClick += page.Btn_OpenWithdrawConfirm;
        send.OnClick += page.OnWithdrawButtonClicked;
        deposit.OnClick += page.Btn_OpenToDeposit;
        // Runs on each change of the address, but the Withdraw button also needs Max to have been
        // pressed. Max makes the same check, so the two can be done in either order.
        wallet.OnValueChanged += page.OnValueWalletWithdraw;
        // Enter goes through the button's own Click and not straight to the page, as it does for
        // the code field below.
        wallet.OnSubmit += withdraw.Click;
        reloadFees.OnClick += page.Btn_ReloadFees;
        // Both set-up buttons share one handler, which clears the earlier key and picture before
        // it asks for new ones.
        bind.OnClick += page.Btn_OpenGetCode;
        bindFirst.OnClick += page.Btn_OpenGetCode;
        proceed.OnClick += page.Btn_OpenAuthPIN;
        code.OnValueChanged += page.OnValueInputPIN;
        code.OnSubmit += send.Click;
        // The scope needs the finished page, so it comes last.
        return window.With(new WithdrawLifetimeScope(page));
    }

    /// <summary>
    /// Frames the amount and the Max button as if they were one input. The padding is narrower on
    /// the right, so that the button sits close to the edge.
    /// </summary>
    private static Panel AmountBox(Widget amount, Button max) => new Panel
    {
        Color = Palette.Well,
        Radius = Metrics.ControlRadius - Metrics.Tiny,
        Height = Metrics.ControlHeight - Metrics.Tiny,
        Padding = new Insets(Metrics.Small + Metrics.Tiny, Right: Metrics.Tiny),
    }.Holding(Ui.Row(Metrics.Small, amount.Growing(), max));

    /// <summary>
    /// Lays out the net amount beside the coins, with the breakdown and the fee warning below. Set
    /// replaces the well's usual colour with a pale tint of the game's own.
    /// </summary>
    private static Panel Estimate(Widget net, Label breakdown, Widget warning) => Ui
        .Well(Ui.Row(Metrics.Small, Ui.Picture(Spots.Coins, 80), Ui.Column(0, Ui.Tag("You receive"), net).Growing()), breakdown.Centered(), warning)
        .Justified(Align.Center)
        .Set(well => well.Color = Palette.Game.Lighter(0.86f));

    /// <summary>
    /// Builds the set-up dialog with the picture on the left and the numbered steps on the right.
    /// The key and the picture are still empty here; the page fills them when the backend answers.
    /// </summary>
    private static Dialog Binding(Widget barcode, Label key, Button copy, Button done)
    {
        // The white panel and its padding give the QR code the light margin that scanners need to
        // find it.
        var frame = new Panel { Color = Palette.White, Radius = Metrics.ControlRadius, BorderWidth = 2, BorderColor = Palette.Line, Padding = Metrics.Medium }
            .Holding(barcode.Sized(BarcodeSize, BarcodeSize));
        var steps = Ui.Column(
            Metrics.Medium,
            Step(1, "Open an authenticator app on your phone."),
            Step(2, "Scan the picture, or type in this key:"),
            Ui.Well(Ui.Row(Metrics.Small, key.Growing(), copy)).Padded(new Insets(Metrics.Medium, Metrics.Small, Metrics.Small, Metrics.Small)),
            Step(3, "Use the app's six-digit code each time you withdraw. Never share the key."),
            Ui.Actions(done));
        var dialog = Ui.Dialog(Glyph.ShieldKey, "Your authenticator", Palette.Shop, Ui.Row(Metrics.Large, frame, steps.Growing()));
        dialog.Card.Sized(BindingWidth);
        // The copy component gets the label and not its text, because the key arrives later and
        // may change. Its toast is added to the dialog, so the dialog has to exist first.
        copy.OnClick += copy.Attach(new CopyButton { Id = key, Notice = dialog.Add(new Toast()) }).CopyClipBoard;
        return dialog;
    }

    /// <summary>
    /// The radius is as large as the side, which rounds the square into a disc behind the number.
    /// </summary>
    private static Widget Step(int number, string text) => Ui.Row(
        Metrics.Medium - Metrics.Tiny,
        new Panel { Color = Palette.Shop, Radius = Metrics.Huge }.Sized(Metrics.Huge, Metrics.Huge)
            .Holding(Ui.Strong($"{number}").Colored(Palette.White).Centered()),
        Ui.Body(text).Growing());

    /// <summary>
    /// Makes one empty history row, with the amount and status above the date and hash. The
    /// attached view keeps the labels, and its SetData fills them for each cashout.
    /// </summary>
    private static WithdrawHistoryItemView BuildRow()
    {
        var amount = Ui.Amount(Currency.Game, TextStyles.Heading);
        // Both stay on one line, and the hash is aligned to the end, so that it ends at the row's
        // right side while the date keeps the left.
        Label date = Ui.Caption().Lines(1), hash = Ui.Caption().Lines(1).Set(label => label.TextAlign = Align.End);
        var status = new StatusMarks("Accepted", "Rejected");
        return WalletUi.HistoryRow(Ui.Column(0, Ui.Row(Metrics.Small, amount.Growing(), status), Ui.Row(Metrics.Medium, date, hash.Growing())))
            .Attach(new WithdrawHistoryItemView { Amount = amount.Value, Date = date, IdHash = hash, Status = status, UseTrunc = true, Trunc = HashWidth });
    }
}
