using Quorvane.Game.Tests.Lab;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Resilience;

/// <summary>Answers and pushed messages that break on the way, as the random run sends them.</summary>
public sealed class BrokenDeliveryTests
{
    private const string Connected = "Connection established";

    // The game's patience runs on game time: a dripping answer is given up after thirty seconds of play, however fast the machine.
    // An answer too large to read is given up as soon as it is seen to be one.
    [Theory]
    [InlineData("drip", 30, 32)]
    [InlineData("cut", 0, 2)]
    [InlineData("swollen", 0, 29)]
    public void A_payment_whose_answer_breaks_on_the_way_asks_to_reload_and_is_paid_once(string kind, float soonest, float latest)
    {
        // The client's patience runs on game time, so that the drip outlasts it in thirty seconds of play.
        using var game = GameHarness.InPlace(arrange: (_, platform) => platform.WallClock.TimersFollowClock = kind == "drip");
        var fee = kind switch
        {
            "drip" => Fault.Drip(TimeSpan.FromSeconds(1)),
            "cut" => Fault.CutShort(0.5),
            _ => Fault.Corrupt(body => body + new string(' ', 17 << 20)),
        };
        game.Server.Faults.Once(LabSteps.Feeding, fee);
        var charges = game.Server.Inspect(PracticeAccounts.Veteran).Ledger.Count;

        game.Click(game.Offer("Feed"));
        var sent = game.Engine.Clock.Time;
        game.PlayUntil(() => game.CanClick("Reload"), "the network prompt");

        Assert.InRange(game.Engine.Clock.Time - sent, soonest, latest);
        game.Click("Reload");
        game.PlayUntil(() => game.Sees("Your fox is not hungry."), "the backend's refusal of the repeat");
        Assert.Equal(charges + 1, game.Server.Inspect(PracticeAccounts.Veteran).Ledger.Count);
    }

    // A backend that takes its time in the machine's time, as on a busy machine, takes none of the game's: game time stands still
    // while the request is on its way, so the answer lands within a frame or two of play however long it took.
    [Fact]
    public void An_answer_that_is_slow_in_real_time_takes_no_game_time()
    {
        using var game = GameHarness.InPlace();
        game.Server.Faults.Once(LabSteps.Feeding, Fault.Corrupt(body =>
        {
            Thread.Sleep(600);
            return body;
        }));

        game.Click(game.Offer("Feed"));
        var sent = game.Engine.Clock.Time;
        game.PlayUntil(() => !game.Tube(3).IsWaiting, "the answer");

        Assert.InRange(game.Engine.Clock.Time - sent, 0, 0.05);
    }

    // Each is cut off after the bytes, and the game connects again.
    [Theory]
    [InlineData(new byte[] { 0xF1, 0x03, 0x61, 0x62, 0x63 })]
    [InlineData(new byte[] { 0x83, 0x01, 0x78 })]
    [InlineData(new byte[] { 0x81, 0x81, 1, 2, 3, 4, 5 })]
    [InlineData(new byte[] { 0x80, 0x01, 0x78 })]
    [InlineData(new byte[] { 0x81, 0x04, 0xC3, 0x28, 0xFF, 0xFE })]
    [InlineData(new byte[] { 0x81, 0x7F, 0x7F, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF })]
    public void A_broken_frame_costs_the_connection_and_nothing_else(byte[] frame)
    {
        using var game = GameHarness.AtMainMenu();
        game.Server.Sockets.PushRaw(frame);
        game.PlayUntil(() => game.Log.Lines.Count(line => line.Contains(Connected, StringComparison.Ordinal)) == 2, "a new connection");

        game.Server.Sockets.Push("""{"type":"deposit","data":{"currentBalance":77}}""");
        game.PlayUntil(() => game.Balances.Shop == "77", "the pushed balance");
    }

    [Fact]
    public void A_flood_of_pushed_deposits_and_a_huge_message_leave_the_last_balance()
    {
        using var game = GameHarness.AtMainMenu();
        game.Server.Sockets.Push($$$"""{"type":"deposit","data":{"currentBalance":1,"note":"{{{new string('w', 8 << 20)}}}"}}""");
        for (var i = 1; i <= 5000; i++)
            game.Server.Sockets.Push($$$"""{"type":"deposit","data":{"currentBalance":{{{i}}}}}""");

        game.PlayUntil(() => game.Balances.Shop == "5,000", "the last pushed balance");
        Assert.Contains(game.Log.Lines, line => line.Contains("Dropped a message of more than", StringComparison.Ordinal));
    }
}
