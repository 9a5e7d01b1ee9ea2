/*
 * Shows the net amount, the network and the wallet address of a cashout in the dialogs that lead
 * to sending it. The constructor lays the widgets out once, and Show only rewrites them, so it can
 * run again whenever the estimate changes.
 */
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Withdraw;

/// <summary>What a cashout will pay, and where to. The address is always shown whole.</summary>
public sealed class CashoutSummary : Widget
{
    private readonly AmountLabel _net = Ui.Amount(Currency.Game, TextStyles.Title);
    private readonly Label _network = Ui.Strong();
    private readonly Label _address = Ui.Text("", TextStyles.Caption).Colored(Palette.Ink).Lines(int.MaxValue);
    private readonly Panel _feesUnknown = Ui.Chip(Glyph.Alert, "Fees not loaded: they will come off this amount", Palette.Hungry);

    public CashoutSummary() => Add(Ui.Well(
        WalletUi.Fact("You receive", _net),
        _feesUnknown,
        WalletUi.Fact("Network", _network),
        Ui.Field("Wallet address", _address)));

    public void Show(string address, string network, string net, bool lacksFees)
    {
        _address.Text = address;
        _network.Text = network;
        _net.Value.Text = net;
        // Missing fees count as 0, so the net shown beside this warning is the whole balance.
        _feesUnknown.Active = lacksFees;
    }
}
