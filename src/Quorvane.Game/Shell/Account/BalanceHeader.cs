/*
 * Builds one pill per balance into a window's header at construction and keeps the label of each,
 * so that Show only has to rewrite two texts when the user's record changes.
 */
using Quorvane.Api.Records;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Shell.Account;

/// <summary>The two balances in a window's header. One that the user's record lacks stays empty.</summary>
public sealed class BalanceHeader
{
    private const float PillWidth = 168;

    private readonly Label _balanceShopText;
    private readonly Label _balanceGameText;

    /// <summary>Adds the balances to the window's header.</summary>
    public BalanceHeader(Dialog window)
    {
        _balanceShopText = AddPill(window, Currency.Shop).Named("Header shop balance");
        _balanceGameText = AddPill(window, Currency.Game).Named("Header game balance");
    }

    public void Show(UserData user)
    {
        // A missing balance is written as an empty text, not skipped, so an amount from an earlier
        // call does not linger in its pill.
        _balanceShopText.Text = user.BalanceShop is { } shop ? FormatBalance.Format(shop.CurrentBalance) : "";
        _balanceGameText.Text = user.BalanceGame is { } game ? FormatBalance.Format(game.CurrentBalance) : "";
    }

    /// <summary>
    /// Returns just the label of the amount's value, the one part that Show rewrites; the pill
    /// around it stays with the window's header.
    /// </summary>
    private static Label AddPill(Dialog window, Currency currency)
    {
        var amount = Ui.Amount(currency, TextStyles.Button);
        var pill = new Panel { Color = Palette.Night.Faded(0.8f), Radius = Metrics.ControlRadius, Padding = (Metrics.Small + Metrics.Tiny, 0) };
        window.HeaderExtras.Add(pill.Sized(PillWidth, Metrics.CompactHeight).Holding(amount));
        return amount.Value;
    }
}
