/*
 * Checks how CashoutFees turns percentage rates into a breakdown for the player and a net amount.
 */
using Quorvane.Game.Features.Withdraw;

namespace Quorvane.Game.Tests.Wallet;

public sealed class CashoutFeesTests
{
    /// <summary>
    /// 80 at 12.5 and 5 percent loses 10 and 4, leaving 66. The net uses unrounded fees: 0.7
    /// percent of 1234.1 is 8.6387, though the text says 8.64. Rates that add up to 110 percent
    /// give 0, not a negative amount.
    /// </summary>
    [Theory]
    [InlineData(80, 12.5f, 5, "80 - (10 (network fee) + 4 (tax))", 66)]
    [InlineData(100, 1.5f, 0, "100 - (1.5 (network fee) + 0 (tax))", 98.5)]
    [InlineData(1234.1, 0.1f, 0.7f, "1,234.1 - (1.2341 (network fee) + 8.64 (tax))", 1224.2272)]
    [InlineData(0.001, 0.3f, 5, "0.001 - (0.000003 (network fee) + 0.00005 (tax))", 0.000947)]
    [InlineData(10, 70, 40, "10 - (7 (network fee) + 4 (tax))", 0)]
    public void Fees_are_exact(double balance, float network, float admin, string breakdown, double net)
    {
        // Keys are matched by case, so the third entry must not replace the first rate.
        var fees = CashoutFees.From(
            [new() { Key = "BSC_FEE", Value = network }, new() { Key = "ADMIN_FEE", Value = admin }, new() { Key = "bsc_fee", Value = 9 }]);

        Assert.Equal(breakdown, fees.Breakdown(balance));
        Assert.Equal(net, fees.Net(balance), precision: 10);
    }
}
