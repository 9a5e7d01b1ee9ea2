/*
 * Builds the widgets of the top bar and wires them to a TopBarView. Build makes the labels,
 * buttons and tabs first, lays them out in one row, then attaches the view with references to the
 * parts that it will change. The clicks are connected last, since they call methods of that view.
 * Purse and Tab make the pieces that repeat.
 */
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Game.Shell.TopBar;

public static class TopBarTemplate
{
    private const float PillHeight = 52;
    private const float AvatarSize = 48;
    private const float NameWidth = 280;
    /// <summary>
    /// Shared by the symbol, the gap and the digits of a balance, not by the digits alone.
    /// </summary>
    private const float AmountWidth = 136;
    private const string UnknownAmount = "–";

    private static readonly SKColor Sunken = Palette.Night.Lighter(0.12f);

    /// <summary>Builds the bar, anchored across the top of its parent; the view's object is the root of it.</summary>
    public static TopBarView Build()
    {
        var avatar = new Image();
        var name = Ui.Text("", TextStyles.Button);
        // Starts hidden beside an empty name, so neither shows before TopBarView has a user and
        // can tell whether a name was chosen.
        var noName = Ui.Text("New keeper", TextStyles.Button).Colored(Palette.Line.Faded(0.7f)).Hidden();
        var portrait = new Panel { Color = Palette.White, Radius = AvatarSize, Padding = 2 }.Sized(AvatarSize, AvatarSize).Holding(
            Ui.Icon(Glyph.Account, Palette.Line.Darker(0.2f), Metrics.Huge), avatar);
        var profile = new FlatButton(Sunken, Palette.White) { Name = "Profile", Radius = PillHeight, Height = PillHeight, MinWidth = 160, MaxWidth = NameWidth }
            .Padded(new Insets(2, Right: Metrics.Large))
            .Holding(Ui.Row(Metrics.Small + Metrics.Tiny, portrait, Ui.Row(0, name, noName)));

        var style = TextStyles.Amount with { Color = Palette.White };
        AmountLabel gems = Ui.Amount(Currency.Shop, style), coins = Ui.Amount(Currency.Game, style);
        // The dash stays until TopBarView receives a balance, so an amount not yet known does not
        // read as zero.
        gems.Value.Text = coins.Value.Text = UnknownAmount;
        var deposit = new ChunkyButton(Palette.Shop, "Deposit") { Name = "Open deposit" }.Compact();
        var withdraw = new ChunkyButton(Palette.Game, "Withdraw") { Name = "Open withdraw" }.Compact();

        Button inbox = Tab("Inbox", Glyph.Email), referral = Tab("Invite", Glyph.Gift), settings = Tab("Settings", Glyph.Cog);

        var bar = new Panel { Name = "Top bar", Color = Palette.Night, Height = Metrics.TopBarHeight, Anchor = Anchor.AcrossTop }.Holding(
            new Panel { Color = Sunken, Height = 2 }.At(Anchor.AcrossBottom),
            Ui.Row(Metrics.Medium, profile, Ui.Spacer(), Purse(gems, deposit), Purse(coins, withdraw), Ui.Row(Metrics.Tiny, inbox, referral, settings))
                .Padded((Metrics.Medium, 0)));
        // BalanceRoom is what AmountWidth leaves for the digits: a symbol 24 wide with a gap of 8
        // would leave 136 - 24 - 8 = 104. A symbol without a set width counts as 0. The view fits
        // both balances to this one number.
        var view = bar.Attach(new TopBarView
        {
            UsernameText = name,
            NoName = noName,
            AvatarImage = avatar,
            BalanceShopText = gems.Value.Named("Shop balance"),
            BalanceGameText = coins.Value.Named("Game balance"),
            BalanceRoom = AmountWidth - (coins.Symbol.Width ?? 0) - coins.Gap,
            CoinIcon = coins.Symbol,
        });
        profile.OnClick += view.OnProfileClicked;
        deposit.OnClick += view.OnDepositClicked;
        withdraw.OnClick += view.OnWithdrawClicked;
        inbox.OnClick += view.OnInboxClicked;
        settings.OnClick += view.OnSettingClicked;
        referral.OnClick += view.OnReferralClicked;
        return view;
    }

    /// <summary>
    /// The amount has a fixed width, so the button beside it keeps its place while the digits
    /// change.
    /// </summary>
    private static Panel Purse(AmountLabel amount, Button action) =>
        new Panel { Color = Sunken, Radius = Metrics.ControlRadius + 2, Height = PillHeight, Padding = new Insets(Metrics.Small + 2, Right: Metrics.Tiny) }
            .Holding(Ui.Row(Metrics.Small, amount.Sized(AmountWidth), action));

    private static FlatButton Tab(string word, Glyph icon) => new FlatButton(Palette.Night, Palette.White).Sized(72, 60).Holding(
        Ui.Column(0, Ui.Icon(icon, Palette.White, 28), Ui.Tag(word).Colored(Palette.Line).Centered()).Justified(Align.Center));
}
