/*
 * Plays the main menu's start-up for a new player: the name prompt, the referral code, the
 * banners, the tutorial and at last the cards. SignedIn holds the game until the user is cached,
 * and the tests then answer, refuse or withhold single requests and follow which prompt comes
 * next. Restart carries a finished run over into a second game, which shows what is remembered and
 * what is asked again.
 */
using System.Text.Json.Nodes;
using Quorvane.Api.Config;
using Quorvane.Engine.Input;
using Quorvane.Engine.Scenes;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.Tutorial;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;
using static Quorvane.Game.Tests.MainMenu.MenuPlay;

namespace Quorvane.Game.Tests.MainMenu;

public sealed class StartUpTests
{
    private const string FirstLesson = "Welcome to the lab!";

    [Fact]
    public void A_newcomer_is_led_through_every_step_in_order_and_no_finished_step_returns()
    {
        // The first game is handed over undisposed, because Restart continues from it.
        using var second = FirstRun().Restart().WithUser();
        second.Click("Close banner");
        second.PlayUntil(() => second.Log.Has("Showing banner: friends"));
        second.Click("Close banner");
        // Leaves time for a finished step to come back. A card that can be clicked shows that
        // nothing lies over it.
        second.Advance(1);
        Assert.True(second.CanClick("Unlock place 1"));

        static GameHarness FirstRun()
        {
            var game = SignedIn(PracticeAccounts.Newcomer);
            GiveName(game, "Тимур 小明");
            game.Click("Use it");
            // Banners must not even be requested while the referral prompt is still unanswered.
            Assert.Empty(game.Server.Requests.To("/banners"));
            game.Click("Send code");
            game.Click("Close banner");
            // A second banner follows the first, and the tutorial has to wait for that one too.
            game.WaitForControl("Close banner");
            Assert.False(game.Sees(FirstLesson));
            game.Press(Key.Escape);

            var steps = OpeningTutorial.Steps();
            foreach (var step in steps)
            {
                game.WaitForText(step.Text);
                // The last step has a button of its own, so a missing or extra step breaks the
                // loop.
                game.Click(step == steps[^1] ? "Let's play!" : "Next");
            }

            game.WaitForControl("Unlock place 1");
            Assert.True(game.Sees("Тимур 小明"));
            Assert.Equal("KWDMNZ", game.Server.Inspect(PracticeAccounts.Newcomer).Referrer);
            Assert.Equal(1, game.Platform.Preferences.GetInt("HasInputReferralCode"));
            return game;
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_newcomer_whose_record_comes_after_the_menu_has_started_is_led_through_the_start_once_it_is_there(bool firstFetchFails, int fetches)
    {
        Gate? late = null;
        // Launches directly, since SignedIn would wait for the very record that is being withheld
        // here.
        using var game = GameHarness.Launch(PracticeAccounts.Newcomer, (server, _) =>
        {
            if (firstFetchFails)
                server.Faults.Once("/users", Fault.Refuse(500));
            else
                late = server.Faults.Hold("/users");
        });
        game.WaitForRoute(AppRoutes.MainMenu);
        // The menu is up without a user, and neither prompt may show until the record is there. A
        // held request is then released and counts as the only fetch; a refused one needs a
        // second.
        game.Advance(firstFetchFails ? 5 : 2);
        Assert.False(game.Sees("Your name") || game.Sees("Send code"));

        late?.Release();
        GiveName(game, "Ada");
        game.Click("Use it");
        game.WaitForControl("Send code");
        Assert.Equal(fetches, game.Server.Requests.To("/users").Count);
    }

    [Fact]
    public void A_refused_name_goes_as_typed_and_keeps_the_prompt_whose_only_way_out_is_the_exit_page()
    {
        using var game = SignedIn(PracticeAccounts.Newcomer, (server, _) => server.Faults.Once("/users/username", Fault.Refuse(409, "Somebody has that name.")));
        GiveName(game, " Ada ");
        game.DismissFailure("Somebody has that name.");
        // The spaces around the name must reach the server untrimmed.
        Assert.Equal(" Ada ", (string?)JsonNode.Parse(game.Server.Requests.To("/users/username")[^1].Body)!["username"]);

        // Escape leads to the exit page and "Stay" back to the same prompt. The referral step must
        // not have been reached that way.
        game.Press(Key.Escape);
        game.Click("Stay");
        game.WaitForControl("That's me!");
        Assert.False(game.Sees("Send code"));
    }

    [Fact]
    public void A_refused_or_declined_referral_is_asked_for_again_but_a_skipped_tutorial_is_not()
    {
        // A name that is already set and an empty banner answer leave only the referral and the
        // tutorial to go through.
        var first = SignedIn(PracticeAccounts.Newcomer, (server, platform) =>
        {
            server.Arrange(PracticeAccounts.Newcomer, player => player.Username = "Ada");
            server.Faults.Always("/banners", Success(null));
            server.Faults.Once("/referrals/input-code", Fault.Refuse(400, "Unknown code."));
            // Adds a line to the configuration that the game reads, so the code offered in the
            // prompt, and sent unedited, is ABCDEF.
            platform.Resources[ApiConfig.ResourceName] += "\nSUGGESTED_REFERRAL_CODE=ABCDEF";
        });
        first.Click("Use it");
        first.Click("Send code");
        first.DismissFailure("Unknown code.");
        Assert.Contains("ABCDEF", first.Server.Requests.To("/referrals/input-code")[0].Body);
        // The first Escape declines the referral, which brings up the tutorial; the second skips
        // that.
        first.Press(Key.Escape);
        first.WaitForControl("Skip");
        first.Press(Key.Escape);
        first.WaitForControl("Unlock place 1");

        using var second = first.Restart().WithUser();
        second.Click("Maybe later");
        // With no banners to show, this line marks the point after which the tutorial would start.
        second.PlayUntil(() => second.Log.Has("No active banners found."));
        second.Advance(1);
        Assert.True(second.CanClick("Unlock place 1"));
    }

    [Theory]
    [InlineData("/banners", "Ada")]
    [InlineData("/users/username", null)]
    public void Leaving_the_menu_with_requests_pending_shows_no_alert(string path, string? name)
    {
        // With a name, the start-up gets as far as the banners and hangs there; without one, it
        // hangs on sending the name. The list of places stays unanswered in both cases.
        using var game = SignedIn(PracticeAccounts.Veteran, (server, _) =>
        {
            server.Arrange(PracticeAccounts.Veteran, player => player.Username = name);
            server.Faults.Always("/places", Fault.Silence);
            server.Faults.Always(path, Fault.Silence);
        });
        if (name is null)
            GiveName(game, "Ada");
        // Leaves only after the request has been logged, as otherwise nothing would be pending.
        game.PlayUntil(() => game.Log.Has($"/api{path}"));

        // An empty scene has no text of its own, so any text found afterwards would be an alert.
        game.Engine.Scenes.Register("Elsewhere", () => new SceneObject());
        game.Do(() => game.Engine.Scenes.LoadNow("Elsewhere"));
        // Each case has its own sign that the pending work was given up: the overlay goes, or the
        // banner queue logs its cancellation.
        game.WaitFor(() => name is null ? !game.Engine.Ui.Shows("Loading overlay") : game.Log.Has("Banner display queue was cancelled."));
        game.Advance(2);

        Assert.Empty(game.Texts);
        // Leaving early must not count the tutorial as done.
        Assert.Equal(0, game.Platform.Preferences.GetInt(OpeningTutorial.Id));
    }

    /// <summary>
    /// Enter alone submits the name, without a click on "That's me!".
    /// </summary>
    private static void GiveName(GameHarness game, string name)
    {
        game.Fill("Your name", name);
        game.Press(Key.Enter);
    }
}
