using System.Globalization;
using Xunit.Abstractions;

namespace Quorvane.Game.Tests.Resilience;

/// <summary>QUORVANE_MONKEY_ACTIONS makes the run longer, and QUORVANE_MONKEY_SEED makes it another one.</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    // The run goes on past its length until it has been everywhere, which is what a slow machine's timing could otherwise spoil.
    internal const int LongestSearch = 30_000;

    [Fact]
    public void Random_play_against_a_failing_backend_breaks_nothing()
    {
        var actions = Setting("QUORVANE_MONKEY_ACTIONS", 1500);
        using var monkey = new Monkey(Setting("QUORVANE_MONKEY_SEED", 1));
        while (monkey.Actions < actions || (monkey.Unreached.Any() && monkey.Actions < LongestSearch))
        {
            if (monkey.PlayRound() is { } finding)
                Assert.Fail(finding);
        }

        output.WriteLine($"{monkey.Actions} actions: {string.Join(", ", monkey.Reached.Select(goal => $"{goal.Key} {goal.Value}"))}");
        Assert.Empty(monkey.Unreached);
    }

    private static int Setting(string name, int fallback) =>
        Environment.GetEnvironmentVariable(name) is { } value ? int.Parse(value, CultureInfo.InvariantCulture) : fallback;
}
