using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Engine.Text;
using Quorvane.Engine.UI;

namespace Quorvane.Art.Widgets;

public enum Currency
{
    /// <summary>The deposited balance that buys things: a gem.</summary>
    Shop,

    /// <summary>The earned balance that can be withdrawn: a coin.</summary>
    Game,
}

/// <summary>An amount behind its currency's icon. A long one shrinks; it is never cut.</summary>
public sealed class AmountLabel : Widget
{
    public AmountLabel(Currency currency, TextStyle style)
    {
        Flow = Flow.Row;
        Gap = Metrics.Small - 2;
        AlignItems = Align.Center;
        var side = MathF.Round(style.Size * 1.3f);
        Symbol = Add(Ui.Picture(currency == Currency.Shop ? Currencies.Gem : Currencies.Coin, side).Sized(side));
        Value = Add(new Label { Style = style, ShrinksToFit = true });
    }

    public Image Symbol { get; }

    public Label Value { get; }
}
