/*
 * Plays through buying, feeding, healing and collecting at the tubes of a place, and checks the
 * requests sent, the page left open, the tube's text and the balances. Most of the tests steer the
 * sandbox server through its faults: Hold keeps a request waiting until Release, while Once and
 * Always replace or spoil answers. Offer leads to a confirmation button, a click on it sends the
 * payment, and WaitForAnswer plays on until the tube stops waiting. Between those steps the tests
 * press, leave or open other pages, so the order of the calls is what they test.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quorvane.Engine.Input;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.LabTube;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;
using static Quorvane.Game.Tests.Lab.LabSteps;

namespace Quorvane.Game.Tests.Lab;

public sealed class TubeFlowTests
{
    /// <summary>
    /// The veteran starts with 2,450 gems. A chick costs 40, the feed 3 and the heal 8, so a
    /// payment made twice would show in the balance, for example 2,444 after feeding.
    /// </summary>
    [Theory]
    [InlineData("Buy", Buying, "/api/animals/chick", 6, "2,410")]
    [InlineData("Feed", Feeding, "/api/gameplay/animal-1-3/feed", 3, "2,447")]
    [InlineData("Heal", Healing, "/api/gameplay/animal-1-4/heal", 4, "2,442")]
    public void A_confirmation_pays_once_however_often_it_is_pressed(string action, string pattern, string path, int tube, string balance)
    {
        using var game = GameHarness.InPlace();
        var confirm = game.Offer(action);
        var gate = game.Server.Faults.Hold(pattern);

        // The first press goes in as raw pointer events, followed by more clicks and the Enter
        // key, all while the held answer keeps the payment open.
        var middle = confirm.LocalToScreen(confirm.Size / 2);
        game.Point(InputKind.PointerDown, middle);
        game.Point(InputKind.PointerUp, middle);
        game.Click(confirm, times: 3);
        game.Press(Key.Enter);
        game.WaitFor(() => gate.Arrivals > 0);
        gate.Release();
        game.WaitForAnswer(tube);
        // One more click after the answer checks that the finished confirmation cannot pay again.
        game.Click(confirm);
        game.Advance(1.1f);

        Assert.Equal(path, Assert.Single(game.Server.Requests.To(pattern)).Path);
        Assert.Equal(AppRoutes.InGame, game.Route);
        Assert.Matches(@"^\d+s$", game.Shows(tube));
        Assert.Equal(balance, game.Balances.Shop);
    }

    [Fact]
    public void A_payment_whose_answer_was_lost_shows_in_the_balance_once_its_retry_is_refused()
    {
        using var game = GameHarness.InPlace(arrange: (server, _) => server.Faults.Once(Feeding, Fault.LoseAnswer));

        game.Click(game.Offer("Feed"));
        game.Click("Reload");

        game.WaitForText("Failed");
        // The balance 2,447 shows that the feed was charged once although the player saw a
        // failure. It arrives later than the alert, hence the wait.
        game.PlayUntil(() => game.Balances.Shop == "2,447");
        game.AssertTopBarMatchesBackend();
    }

    [Fact]
    public void The_shop_sells_the_kind_chosen_last_and_takes_no_second_order_while_it_waits()
    {
        using var game = GameHarness.InPlace();
        var gate = game.Server.Faults.Hold(Buying);
        game.Offer("Buy");
        game.Press(Key.Escape);
        game.Click("Choose Panda");
        game.Click("Confirm Buy");
        // The chick's page was opened first, so the price of 200 proves that the page now belongs
        // to the panda.
        Assert.Equal("200", game.Find<Label>("Buy price").Text);

        game.Press(Key.Escape);
        // The panda's order is still held here. Confirming the fox must send nothing, which the
        // single request to the panda's path shows below.
        game.Click("Choose Fox");
        game.Advance(0.5f);
        game.Click(game.Find<Button>("Confirm Buy"));
        gate.Release();
        game.WaitForAnswer(6);

        Assert.Equal("/api/animals/panda", Assert.Single(game.Server.Requests.To(Buying)).Path);
        Assert.Equal(AppRoutes.InGame, game.Route);
        game.AssertTopBarMatchesBackend();
    }

    [Fact]
    public void Every_way_of_closing_a_page_frees_the_tubes()
    {
        using var game = GameHarness.InPlace();
        Action[] ways = [() => game.Press(Key.Escape), () => game.Click("Close"), () => game.Click("Cancel")];

        foreach (var close in ways)
        {
            // A tube that stayed blocked after a close would make a later Offer fail. Buy comes
            // last because closing its confirmation leads back to the shop list, not to the place.
            foreach (var action in new[] { "Feed", "Heal", "Buy" })
            {
                game.Offer(action);
                close();
                game.Advance(0.3f);
            }

            // The shop list needs a close of its own: Escape again in the first round, and Close
            // in the other two, so Cancel is not used on the list.
            Assert.Equal(AppRoutes.BuyAnimal, game.Route);
            (close == ways[0] ? close : ways[1])();
        }

        game.Offer("Feed");
        Assert.DoesNotContain(game.Server.Requests.All, request => request.Matches(Buying) || request.Matches("/gameplay/*"));
    }

    [Fact]
    public void A_late_answer_goes_to_its_own_tube_and_leaves_the_next_page_open()
    {
        using var game = GameHarness.InPlace();
        var gate = game.Server.Faults.Hold(Feeding);
        game.Click(game.Offer("Feed"));
        game.Press(Key.Escape);
        game.Advance(0.3f);

        // Tube 3 still waits for its held answer, so this click must open no page.
        game.Click(game.Find<Button>("Feed 3"));
        game.Advance(0.3f);
        Assert.Equal(AppRoutes.InGame, game.Route);

        game.Offer("Heal");
        gate.Release();
        game.WaitForAnswer(3);
        game.Advance(1.1f);
        // The feed's answer starts the countdown on tube 3, while the heal page opened since then
        // stays up with its own price of 8.
        Assert.Equal((AppRoutes.HealAnimal, "44s", "Heal", "8"), (game.Route, game.Shows(3), game.Shows(4), game.Find<Label>("Heal price").Text));

        game.Click("Confirm Heal");
        game.WaitForRoute(AppRoutes.InGame);
        Assert.Equal("/api/gameplay/animal-1-4/heal", Assert.Single(game.Server.Requests.To(Healing)).Path);
        game.AssertTopBarMatchesBackend();
    }

    // The feed is answered after the heal. With gems arriving before the feed is handled, the heal's answer is the lowest, and
    // the feed's the newer.
    [Theory]
    [InlineData(0, "2,439")]
    [InlineData(100, "2,539")]
    public void Overlapping_payments_end_on_the_backends_balance(int gemsBetween, string expected)
    {
        using var game = GameHarness.InPlace();
        var gate = game.Server.Faults.Hold(Feeding);
        game.Click(game.Offer("Feed"));
        // The feed must have reached the server before the page closes, so that the heal really
        // overlaps it.
        game.WaitFor(() => gate.Arrivals > 0);
        game.Press(Key.Escape);
        game.Click(game.Offer("Heal"));
        game.WaitForAnswer(4);
        // With 100 gems the heal answers 2,442, and the feed, handled after the gift, answers
        // 2,539. Keeping the lowest balance would get this case wrong; without the gift both rules
        // give 2,439.
        game.Server.Arrange(PracticeAccounts.Veteran, player => player.ShopBalance += gemsBetween);

        gate.Release();
        game.WaitForAnswer(3);

        game.WaitForBackendBalances();
        Assert.Equal(expected, game.Balances.Shop);
    }

    [Fact]
    public void An_answer_closes_its_page_and_not_a_window_over_it()
    {
        using var game = GameHarness.InPlace();
        var gate = game.Server.Faults.Hold(Feeding);
        game.Click(game.Offer("Feed"));
        // Settings opens over the feed page while the payment waits; the call is not awaited, so
        // the route is waited for instead.
        game.Do(() => game.Resolve<INavigationService>().NavigateTo(AppRoutes.Settings).Forget());
        game.WaitForRoute(AppRoutes.Settings);

        gate.Release();
        game.WaitForAnswer(3);
        game.Advance(0.5f);
        Assert.Equal(AppRoutes.Settings, game.Route);

        game.Press(Key.Escape);
        // Reaching the heal confirmation shows that the feed page under the settings has closed as
        // well.
        game.Offer("Heal");
    }

    [Fact]
    public void Leaving_before_the_answer_still_ends_on_the_backends_balance()
    {
        using var game = GameHarness.InPlace();
        var gate = game.Server.Faults.Hold(Healing);
        game.Click(game.Offer("Heal"));
        game.WaitFor(() => gate.Arrivals > 0);
        game.Press(Key.Escape);

        game.Click("Leave place");
        game.Click("Leave");
        game.WaitForRoute(AppRoutes.MainMenu);

        // The heal's fee of 8 must still arrive at the main menu, after the place that sent the
        // payment has been left.
        game.PlayUntil(() => game.Balances.Shop == "2,442", "the balance after the fee");
        Assert.False(game.Sees("Failed"));
    }

    /// <summary>
    /// A null alert means that no failure window may show, as for the 503. The 200 without data
    /// counts as a failure too and brings a general message.
    /// </summary>
    [Theory]
    [InlineData(400, """{"status":"error","message":"Not enough gems."}""", "Not enough gems.")]
    [InlineData(200, """{"status":"success"}""", "An error occurred while update field. Please try again.")]
    [InlineData(503, """{"status":"error","message":"Back soon."}""", null)]
    public void A_failed_feed_closes_the_page_and_changes_nothing(int status, string body, string? alert)
    {
        using var game = GameHarness.InPlace();
        game.Server.Faults.Once(Feeding, Fault.Answer(status, body));

        game.Click(game.Offer("Feed"));
        game.WaitForRoute(AppRoutes.InGame);

        game.AssertTopBarMatchesBackend();
        Assert.Equal("Feed", game.Shows(3));
        Assert.Equal(alert is not null, game.Sees("Failed"));
        Assert.True(alert is null || game.Sees(alert));
    }

    [Fact]
    public void An_answer_without_a_balance_updates_the_tube_and_fetches_the_balance()
    {
        using var game = GameHarness.InPlace();
        // The search text has no closing quote, so it renames each property whose name begins with
        // "balance", in the collect answer and the feed answer alike.
        game.Server.Faults.Always("/gameplay/*", Fault.Corrupt(body => body.Replace("\"balance", "\"other", StringComparison.Ordinal)));

        game.Click("Collect 2");
        game.WaitForAnswer(2);
        game.Click(game.Offer("Feed"));
        game.WaitForAnswer(3);
        game.Advance(1.1f);

        game.WaitForBackendBalances();
        Assert.Equal(("2,447", "1,285.5"), game.Balances);
        Assert.Equal("44s", game.Shows(3));
        Assert.Matches(@"^\d+s$", game.Shows(2));
        Assert.False(game.Sees("Failed"));
    }

    [Fact]
    public void A_failed_shop_list_alerts_and_a_late_one_stays_behind_what_the_player_opened()
    {
        using var game = GameHarness.InPlace();
        game.Server.Faults.Once("/animals", Fault.Refuse(400, "The shop is shut."));
        game.Click("Buy 6");
        game.WaitForText("The shop is shut.");
        game.Advance(0.3f);
        game.Press(Key.Escape);

        var gate = game.Server.Faults.Hold("/animals");
        // Two clicks during the wait must ask for the list once. With the refused request before
        // them, that makes the count of 2 below.
        game.Click("Buy 6", times: 2);
        game.Click("Leave place");
        game.WaitForRoute(AppRoutes.Leave);
        gate.Release();
        game.WaitForAnswer(6);
        game.Advance(0.5f);

        Assert.Equal((AppRoutes.Leave, 2), (game.Route, game.Server.Requests.To("/animals").Count));
        game.Click("Stay");
        game.Offer("Buy");
    }

    [Fact]
    public void Prices_show_as_the_backend_wrote_them_and_only_listed_kinds_are_sold()
    {
        // Fixes the separators, so that 1234.56 reads "1,234.56" whatever the machine's culture.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        using var game = GameHarness.InPlace(arrange: (server, _) =>
        {
            server.Faults.Always("/animals", Fault.Answer(200, """
                {"status":"success","data":[{"id":"x","name":"Yeti","price":1,"env":"9"},{"id":"chick","name":"Peep","price":0.1,"env":"2"}]}
                """));
            server.Faults.Always("/places/*/open", Fault.Corrupt(body =>
            {
                var answer = JsonNode.Parse(body)!;
                // Index 2 is the third animal in the answer, the one in tube 3 whose feed page is
                // opened below.
                answer["data"]!["animals"]![2]!["feedFee"] = 1234.56;
                return answer.ToJsonString();
            }));
        });

        game.Offer("Feed");
        Assert.Equal("1,234.56", game.Find<Label>("Feed price").Text);
        game.Press(Key.Escape);

        game.Click("Buy 6");
        game.WaitForControl("Choose Chick");
        // Yeti is listed but not offered, and Bunny is not listed. The chick keeps its button name
        // although the list calls it Peep.
        Assert.False(game.Sees("Yeti") || game.CanClick("Choose Bunny"));
        game.Click("Choose Chick");
        game.WaitForControl("Confirm Buy");
        Assert.Equal("0.1", game.Find<Label>("Buy price").Text);
    }

    [Fact]
    public void Collecting_pays_once_and_flies_coins_to_the_top_bar()
    {
        using var game = GameHarness.InPlace();
        var flight = game.Engine.Stage.Live<CollectCoinsAnim>().Single();

        game.Click("Collect 2", times: 2);
        game.WaitForAnswer(2);
        // The coins are copied to a list before time moves on, so the same ones are checked after
        // landing: inactive, with their centres inside the destination.
        List<Widget> coins = [.. flight.Owner.OfType<Widget>()];
        game.Advance(1.2f);

        Assert.InRange(coins.Count, 5, 14);
        Assert.All(coins, coin => Assert.True(!coin.Active && flight.Destination.ScreenRect.Contains(coin.ScreenRect.MidX, coin.ScreenRect.MidY)));
        Assert.Single(game.Server.Requests.To("/gameplay/*/collect"));
        Assert.Equal(("2,450", "1,285.5"), game.Balances);
    }

    [Fact]
    public void A_bought_animal_is_still_there_on_the_next_visit()
    {
        // 40 gems are exactly the price of a chick, so the purchase must succeed and leave 0.
        using var game = GameHarness.InPlace(arrange: (server, _) => server.Arrange(PracticeAccounts.Veteran, player => player.ShopBalance = 40));
        game.Click(game.Offer("Buy"));
        game.WaitForRoute(AppRoutes.InGame);

        game.Click("Leave place");
        game.Click("Leave");
        game.WaitForRoute(AppRoutes.MainMenu);
        game.Enter("1");

        Assert.Equal(("Chick", "0"), (game.Tube(6).FieldData?.Name, game.Balances.Shop));
    }
}
