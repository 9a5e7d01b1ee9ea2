/*
 * Plays the main menu's place cards through unlocking and entering, against a sandbox server. A
 * test starts at the menu, scripts a fault for the list, the purchase or the opening, and walks
 * the pages, often through ReachConfirmation, which goes from a locked card to the "Confirm"
 * button. It then compares what the screen shows with the requests the server received, since
 * several rules are about sending a request once or not at all. A shop balance of "950" is the
 * sign that place 3 has been paid for.
 */
using System.Numerics;
using Quorvane.Engine.Input;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Domain;
using Quorvane.Game.Domain.Gameplay;
using Quorvane.Game.Features.MainMenu;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;
using static Quorvane.Game.Tests.MainMenu.MenuPlay;

namespace Quorvane.Game.Tests.MainMenu;

public sealed class PlaceTests
{
    /// <summary>
    /// Serves both as the path to put faults on and as the one whose requests are counted.
    /// </summary>
    private const string Purchase = "/places/place-3";

    [Fact]
    public void Only_listed_places_with_a_card_are_offered_and_prices_read_plainly()
    {
        // The prices are doubles that print badly: 1e15 tends to come out with an exponent, and
        // 0.1 + 0.2 is 0.30000000000000004. Env "9" has no card, and env "2" is left out, so its
        // card is the single one that reads "Closed for now".
        using var game = GameHarness.AtMainMenu((server, _) => server.Faults.Once("/places", Success(new[]
        {
            new { id = "a", env = "1", name = "Dear", price = 1e15 },
            new { id = "b", env = "3", name = "Cheap", price = 0.1 + 0.2 },
            new { id = "c", env = "9", name = "Nowhere", price = 5.0 },
        })));
        game.WaitForText("Dear");

        Assert.True(game.Sees("1000000000000000") && game.Sees("0.3"));
        Assert.False(game.Sees("Nowhere"));
        Assert.Single(game.Texts, "Closed for now");
        Assert.False(game.CanClick("Place 2"));

        game.Click("Place 3");
        game.WaitForText("Unlock Cheap?");
    }

    [Fact]
    public void A_failed_list_is_reported_and_can_be_loaded_again()
    {
        // Refused once only, so that the reload gets the sandbox's normal list.
        using var game = GameHarness.AtMainMenu((server, _) => server.Faults.Once("/places", Fault.Refuse(400, "No list today.")));
        game.DismissFailure("No list today.");
        Assert.True(game.Log.Has("Error fetching places: No list today."));

        game.Click("Reload places");
        game.WaitForControl("Enter place 1");
        Assert.False(game.Sees("Reload places"));
    }

    [Fact]
    public void Unlocking_charges_once_whatever_is_clicked_and_the_cards_never_blink()
    {
        using var game = GameHarness.AtMainMenu();
        // Holds the purchase at the server until Release, so that everything clicked in between
        // meets a request still on its way.
        var gate = game.Server.Faults.Hold(Purchase);
        var confirm = game.ReachConfirmation("3");
        // Goes from the label "Unlock" two parents up to the widget that is compared with
        // "Confirm".
        var opener = (Widget)game.Engine.Ui.ShownWidgets().OfType<Label>().Last(label => label.Text == "Unlock").Parent!.Parent!;
        Assert.False(opener.ScreenRect.IntersectsWith(confirm.ScreenRect), "A double click could pass both steps.");

        // A raw press and release followed by two clicks makes three presses on the same button,
        // of which one may send a request.
        game.Point(InputKind.PointerDown, confirm.LocalToScreen(confirm.Size / 2));
        game.Point(InputKind.PointerUp, confirm.LocalToScreen(confirm.Size / 2));
        game.Click(confirm, times: 2);
        game.WaitFor(() => gate.Arrivals > 0);

        // Another request's end takes the overlay away while the purchase is still pending.
        game.Do(game.Resolve<IGlobalUIService>().HideLoading);
        game.Advance(0.5f);
        // Walks to the confirmation again and confirms once more, while the first purchase is
        // still held. This must not send a second one.
        game.Click(game.ReachConfirmation("3"));
        game.Advance(0.5f);
        gate.Release();

        var card = game.Find<Button>("Place 3");
        // The condition runs again and again until the balance changes, so the asserts inside it
        // watch the card and each of its ancestors on the way. A single hidden or faded parent
        // would make the cards blink.
        game.PlayUntil(() =>
        {
            for (Widget? widget = card; widget is not null; widget = widget.Parent as Widget)
                Assert.True(widget is { Active: true, Opacity: 1 }, "The cards blinked.");
            return game.Balances.Shop == "950";
        });
        Assert.Single(game.Server.Requests.To(Purchase));
        // The one request is the list loaded at the start: the card turns from the purchase's
        // answer, without fetching the list again.
        Assert.Single(game.Server.Requests.To("/places"));
        game.Click("Enter place 3");
        game.WaitForText("Enter Aurora Ridge?");
    }

    [Fact]
    public void A_double_click_that_outlasts_the_purchase_does_not_open_the_card_beneath()
    {
        using var game = GameHarness.AtMainMenu();
        var confirm = game.ReachConfirmation("3");
        game.Click(confirm);
        // The locked card disappears once the purchase is through. The second click then lands
        // where "Confirm" was, and must not open the entering page, which would change the route.
        game.WaitFor(() => !game.Engine.Ui.Shows("Unlock place 3"));
        game.Advance(0.2f);
        game.Click(confirm);
        game.Advance(1);

        Assert.Equal(AppRoutes.MainMenu, game.Route);
    }

    [Fact]
    public void A_purchase_whose_answer_was_lost_shows_once_its_retry_is_refused()
    {
        // The purchase takes effect but its answer never arrives. The repeat is therefore refused,
        // and the menu must still end up showing the place as owned and the balance as charged.
        using var game = GameHarness.AtMainMenu((server, _) => server.Faults.Once(Purchase, Fault.LoseAnswer));
        game.Click(game.ReachConfirmation("3"));
        game.Click("Reload");

        game.WaitForText("Failed");
        game.PlayUntil(() => game.Balances.Shop == "950" && game.Engine.Ui.Shows("Enter place 3"));
    }

    [Fact]
    public void A_place_that_costs_too_much_says_so_but_is_left_for_the_backend_to_refuse()
    {
        using var game = GameHarness.AtMainMenu((server, _) => server.Arrange(PracticeAccounts.Veteran, player => player.ShopBalance = 10.25m));
        game.WaitForControl("Unlock place 3");
        // Place 3 costs 1,500, and 1,500 - 10.25 = 1,489.75.
        Assert.Equal("You need 1,489.75 more gems", game.Find<Label>("Shortfall 3").Text);
        var confirm = game.ReachConfirmation("3");
        // The confirmation step repeats the sentence that the card already shows, hence two.
        Assert.Equal(2, game.Texts.Count(text => text == "You need 1,489.75 more gems"));
        game.Click(confirm);
        game.DismissFailure("You don't have enough gems for that. Make a deposit to top up.");

        Assert.Equal((AppRoutes.MainMenu, "10.25"), (game.Route, game.Balances.Shop));
        game.WaitForControl("Unlock place 3");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_answer_without_its_balance_turns_the_card_and_fetches_the_balance(bool lacksAllData)
    {
        using var game = GameHarness.AtMainMenu();
        // Either the answer has no data at all, or its data lacks just the balance. The card must
        // turn in both cases, and 950 has to come from a request of its own.
        game.Server.Faults.Once(Purchase, lacksAllData ? Fault.Corrupt(_ => """{"status":"success"}""") : Edited(data => data.Remove("balance")));
        game.Click(game.ReachConfirmation("3"));
        game.WaitForControl("Enter place 3");

        game.PlayUntil(() => game.Balances.Shop == "950", "the balance after the purchase");
        Assert.False(game.Sees("Failed"));
    }

    [Fact]
    public void The_back_key_undoes_one_step_at_a_time_and_then_offers_the_exit()
    {
        using var game = GameHarness.AtMainMenu();
        game.ReachConfirmation("3");
        // Each name is what the next press uncovers: the step before the confirmation, then the
        // cards, then the exit page.
        foreach (var next in new[] { "Not now", "Unlock place 3", "Exit" })
        {
            game.Press(Key.Escape);
            game.WaitForControl(next);
        }

        Assert.Empty(game.Server.Requests.To(Purchase));
    }

    [Fact]
    public void Entering_opens_the_last_chosen_place_once_and_loads_the_scene_that_the_answer_names()
    {
        using var game = GameHarness.AtMainMenu();
        // The answer is edited to name env "7", which matches no card clicked here, so reaching
        // this scene proves that the answer chose it and not the card.
        game.Engine.Scenes.Register("InGame_7", () => new SceneObject());
        game.Server.Faults.Once("/places/*/open", Edited(data => data["env"] = "7"));
        // Opens place 1 and backs out first, so that a page still holding its earlier place would
        // send the wrong request.
        game.Click("Enter place 1");
        game.Click("Back");
        game.Click("Enter place 2");
        game.Click("Let's go", times: 2);
        game.PlayUntil(() => game.Engine.Scenes.ActiveSceneName == "InGame_7");

        Assert.EndsWith("/place-2/open", Assert.Single(game.Server.Requests.To("/places/*/open")).Path);
        Assert.Equal("lab-2", game.Resolve<IGameRepository>().CurrentUserPlace?.Id);
    }

    [Fact]
    public void The_place_pages_keep_what_else_listens_to_their_buttons_and_act_on_the_card_that_opened_them()
    {
        using var game = GameHarness.AtMainMenu();
        var page = game.Engine.Scenes.ActiveScene!.GetComponentsInChildren<MainMenuPageView>().Single();
        var heard = new List<string>();

        // As another template would: a sound, a hint, a tutorial step.
        game.Do(() =>
        {
            // These listeners share the buttons with the page's own. If the page cleared a
            // button's handlers when it opened, a name would be missing from the list below.
            foreach (var (name, button) in new[] { ("Unlock", page.Unlock.BtnUnlock), ("Confirm", page.Unlock.BtnUnlockConfirm), ("Let's go", page.Enter.BtnEnterConfirm) })
                button.OnClick += () => heard.Add(name);
        });
        game.Click(game.ReachConfirmation("3"));
        game.WaitForControl("Enter place 3");
        game.Click("Enter place 1");
        game.Click("Back");
        game.Click("Enter place 2");
        game.Click("Let's go");
        game.WaitFor(() => game.Server.Requests.To("/places/*/open").Any(), "the opening");

        Assert.Equal(["Unlock", "Confirm", "Let's go"], heard);
        Assert.Single(game.Server.Requests.To(Purchase));
        // The entering page was opened twice, so handlers that piled up would send two requests,
        // and a stale one would name place 1.
        Assert.EndsWith("/place-2/open", Assert.Single(game.Server.Requests.To("/places/*/open")).Path);
    }

    [Fact]
    public void A_place_that_cannot_be_entered_is_reported_and_the_menu_goes_on_working()
    {
        const string NoScene = "This place can't be opened in this version of the game.";
        using var game = GameHarness.AtMainMenu();
        game.Click("Enter place 1");
        // Three ways to fail: the backend refuses, the answer names an env that has no scene, or
        // it carries no data. After each the page stays open, so the next round can click "Let's
        // go" again.
        foreach (var (fault, message) in new[]
        {
            (Fault.Refuse(400, "The gate is stuck."), "The gate is stuck."), (Edited(data => data["env"] = "9"), NoScene), (Success(null), NoScene),
        })
        {
            game.Server.Faults.Once("/places/*/open", fault);
            game.Click("Let's go");
            game.DismissFailure(message);
            Assert.Equal(AppRoutes.EnterRegion, game.Route);
        }

        Assert.Null(game.Resolve<IGameRepository>().CurrentUserPlace);
        game.Click("Back");
        game.WaitForControl("Enter place 2");
    }

    [Fact]
    public void A_card_rises_under_the_pointer_and_the_menu_at_rest_repaints_nothing()
    {
        using var game = GameHarness.AtMainMenu();
        game.Advance(3);
        var button = game.WaitForControl("Enter place 2");
        var restingTop = button.ScreenRect.Top;
        // Points one unit above the button's bottom edge. A card that rises further than that
        // leaves the pointer below it, and must stay up all the same.
        game.Point(InputKind.PointerMove, button.LocalToScreen(new Vector2(button.Size.X / 2, button.Size.Y - 1)));
        game.Advance(1);
        Assert.True(button.ScreenRect.Top < restingTop);

        // The first paint uses up what the rise has changed. After another second without input,
        // the next one must have nothing to draw.
        game.Engine.Ui.Paint();
        game.Advance(1);
        Assert.Equal(0, game.Engine.Ui.Paint().Length);
    }
}
