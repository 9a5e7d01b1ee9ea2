/*
 * Spoils single backend answers and checks that the game recovers or stays signed out. Each test
 * queues its faults, then plays until a route, control or balance shows the outcome, and relies on
 * Once leaving later requests alone.
 */
using Quorvane.Game.Domain;
using Quorvane.Game.Tests.Lab;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Resilience;

public sealed class DamagedAnswerTests
{
    [Fact]
    public void A_token_that_cannot_be_sent_opens_no_session()
    {
        using var game = GameHarness.Launch(PracticeAccounts.Veteran, (server, _) =>
            server.Faults.Once("/auth/refresh", Fault.Answer(200, """{"status":"success","data":{"accessToken":"動物"}}""")));

        // Waits for whichever route comes first, so a session opened with the bad token fails the
        // assertion below instead of running out of time.
        game.PlayUntil(() => game.Route is not null, "the first route");
        Assert.Equal(AppRoutes.Auth, game.Route);
    }

    [Fact]
    public void A_payment_whose_answer_was_lost_still_reaches_the_top_bar()
    {
        using var game = GameHarness.InPlace();
        game.Server.Faults.Once(LabSteps.Feeding, Fault.LoseAnswer);

        game.Click(game.Offer("Feed"));
        game.Click("Reload");

        game.PlayUntil(() => game.Balances.Shop == "2,447", "the balance after the meal");
    }

    [Fact]
    public void The_user_record_is_asked_for_until_it_comes()
    {
        // The last of the three further tries of a session change.
        using var game = GameHarness.Launch(PracticeAccounts.Veteran, (server, _) =>
        {
            // Each Once spoils one request: the first three get a 500 and the fourth goes through,
            // which gives the 4 asserted below.
            for (var failure = 0; failure < 3; failure++)
                server.Faults.Once("/users", Fault.Refuse(500));
        });
        game.FrameTime = 0.25f;
        game.PlayUntil(() => game.Sees("2,450"), "the balance");
        Assert.Equal(4, game.Server.Requests.To("/users").Count);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[null,{}]")]
    public void A_list_without_a_known_place_can_be_loaded_again(string data)
    {
        // Only the first load is spoiled, so the click on the reload button gets the real list.
        using var game = GameHarness.AtMainMenu((server, _) =>
            server.Faults.Once("/places", Fault.Answer(200, $$"""{"status":"success","data":{{data}}}""")));

        game.Click("Reload places");
        game.WaitForControl("Enter place 1");
    }
}
