using Quorvane.Sandbox.Server.Rules;
using Xunit.Abstractions;

namespace Quorvane.Game.Tests.Resilience;

/// <summary>The random run finds a fault that is planted for it. A class of its own, so that it runs beside the long run.</summary>
public sealed class MonkeyFindingTests(ITestOutputHelper output)
{
    // Planted in the backend, so that the game is the same: a charge booked twice and answered with the balance that is left.
    [Theory]
    [InlineData(LedgerKind.UnlockPlace)]
    [InlineData(LedgerKind.BuyAnimal)]
    [InlineData(LedgerKind.Feed)]
    [InlineData(LedgerKind.Heal)]
    public void The_run_finds_a_charge_taken_twice(LedgerKind kind)
    {
        using var monkey = new Monkey(seed: 1, server => server.ChargeTwice = kind);
        string? finding = null;
        while (finding is null && monkey.Actions < MonkeyTests.LongestSearch)
            finding = monkey.PlayRound();

        Assert.NotNull(finding);
        output.WriteLine($"After {monkey.Actions} actions: {finding.Split('\n')[0]}");
        Assert.Matches($@"^\S+: Charged twice: \d+ entries of {kind} for \d+ ", finding);
    }
}
