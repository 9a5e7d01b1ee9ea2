/*
 * Pushes a balance over the socket and checks the text on which the top bar's shop balance
 * settles, and that each text seen on the way there fits the room beside the currency symbol.
 */
using System.Globalization;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Text;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.TopBar;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Shell;

public sealed class TopBarTests
{
    [Theory]
    [InlineData(1234.5, "1,234.5")]
    [InlineData(123456789012.34, "123.46B")]
    [InlineData(999999999999.999, "1T")]
    [InlineData(1e308, "1e308")]
    [InlineData(-2.5e20, "-2.5e20")]
    public void A_balance_is_written_out_while_it_fits_and_abbreviated_when_it_would_shrink_past_reading(double balance, string shown)
    {
        using var game = GameHarness.AtMainMenu();
        var label = game.Find<Label>("Shop balance");
        var amount = (AmountLabel)label.Parent!;
        var room = amount.Size.X - amount.Symbol.Size.X - amount.Gap;

        // The "R" format with the invariant culture writes a double that reads back unchanged, so
        // 999999999999.999 arrives with its fraction and has to round up to 1T.
        game.Server.Sockets.Push($$$"""{"type":"deposit","data":{"currentBalance":{{{balance.ToString("R", CultureInfo.InvariantCulture)}}}}}""");
        var widest = 0f;
        // The condition is also a probe: at each poll it shapes the current text unscaled and
        // keeps the greatest width. That width at the smallest permitted shrink must still fit the
        // room.
        game.PlayUntil(
            () =>
            {
                using var text = new ShapedText(label.Text, label.Style);
                widest = Math.Max(widest, text.Width);
                return label.Text == shown;
            },
            $"the balance {shown}");

        // Every frame of the count was legible too.
        Assert.InRange(widest * BalanceFit.SmallestShrink, 0, room);
    }
}
