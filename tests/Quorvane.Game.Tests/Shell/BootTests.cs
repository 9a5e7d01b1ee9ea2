/*
 * Launches the game against a sandbox server and follows it from boot through sign-in to the main
 * menu, and back when a session fails. Most of the control lies in GameHarness: a test plants
 * faults or stored data before launch, then clicks, presses keys and advances game time. Results
 * are read from the route, the visible text, the log and the requests the server received. Since
 * the server answers in real time while frames run fast, tests wait for a reply or a log line
 * before they move the clock on.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Session;
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using Quorvane.Game.Domain;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Shell;

public sealed class BootTests
{
    private const string SignInButton = "Sign in with Google";

    [Fact]
    public void A_sign_in_shows_one_loading_screen_and_is_remembered_at_the_next_launch()
    {
        var game = GameHarness.Launch();
        SignIn(game, "Veteran");
        game.WaitForRoute(AppRoutes.MainMenu);
        game.WaitForText("Juniper");

        Assert.Equal(("2,450", "1,280.5"), game.Balances);
        // The count is exact, so a transition to the main menu that runs once more than it should
        // fails here.
        Assert.Equal(2, game.Log.Lines.Count(line => line.EndsWith("SetTransition: MainMenu", StringComparison.Ordinal)));
        Assert.True(game.Platform.KeepScreenAwake);

        // Nobody signs in after the restart, so the main menu can be reached only with what the
        // first run stored.
        using var again = game.Restart();
        again.WaitForRoute(AppRoutes.MainMenu);
        again.WaitForText("Juniper");
    }

    /// <summary>
    /// The rows are a refusal, a success that carries no tokens, and a body that is not JSON. None
    /// may leave the player logged in.
    /// </summary>
    [Theory]
    [InlineData(401, """{"status":"error"}""")]
    [InlineData(200, """{"status":"success"}""")]
    [InlineData(200, "<html>")]
    public void A_stored_token_that_gets_no_session_leads_to_the_sign_in_page(int status, string body)
    {
        using var game = GameHarness.Launch(PracticeAccounts.Veteran, (server, _) => server.Faults.Always("/auth/refresh", Fault.Answer(status, body)));

        game.WaitForControl(SignInButton);
        Assert.False(game.Resolve<IAuthStore>().IsLoggedIn);
    }

    /// <summary>
    /// Each row removes the lines that set one name and appends another line. A missing, quoted
    /// empty or blank value all count as not set. In the last row API_BASE_URL is removed and the
    /// later empty WEBSOCKET_URL overrides the earlier one, so both are named.
    /// </summary>
    [Theory]
    [InlineData("API_BASE_URL", "", "API_BASE_URL")]
    [InlineData("API_BASE_URL", "API_BASE_URL=\"\"", "API_BASE_URL")]
    [InlineData("WEBSOCKET_URL", "WEBSOCKET_URL= ", "WEBSOCKET_URL")]
    [InlineData("API_BASE_URL", "WEBSOCKET_URL=", "API_BASE_URL and WEBSOCKET_URL")]
    public void An_environment_file_that_lacks_a_backend_address_names_it_in_the_log_and_on_the_sign_in_page(
        string left, string added, string named)
    {
        using var game = GameHarness.Launch(arrange: (_, platform) =>
        {
            // The equals sign is part of the match, so a longer name with the same beginning is
            // kept.
            var lines = platform.Resources[ApiConfig.ResourceName]!.Split('\n').Where(line => !line.TrimStart().StartsWith(left + "=", StringComparison.Ordinal));
            platform.Resources[ApiConfig.ResourceName] = string.Join('\n', [.. lines, added]);
        });

        game.WaitForControl(SignInButton);
        game.WaitForText($"This copy of the game cannot connect: its environment file does not set {named}.");
        Assert.Contains(game.Log.On(LogChannel.Error), line => line.Contains($"does not set {named}, so the game cannot reach its backend"));
    }

    [Fact]
    public void A_damaged_stored_token_leads_to_the_sign_in_page_and_lets_the_player_sign_in()
    {
        // Stored before launch, so the boot itself reads the broken value; the sign-in below must
        // then work in spite of it.
        using var game = GameHarness.Launch(arrange: (_, platform) => platform.Secrets.SetString(AuthStore.TokenKey, "torn\ntoken"));
        game.WaitForControl(SignInButton);

        SignIn(game, "Veteran");
        game.WaitForRoute(AppRoutes.MainMenu);
    }

    /// <summary>
    /// The last column is the JSON expected in the request. The code is passed on still encoded, as
    /// AB%20C. The parameter name and the path are case-sensitive, and a value with a second equals
    /// sign gives null, as does text that is no link.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/register?a=1&ref=AB%20C", true, "\"AB%20C\"")]
    [InlineData("quorvane://app/registered?ref=LATE", false, "\"LATE\"")]
    [InlineData("https://example.test/register?REF=X&ref=a=b", true, "null")]
    [InlineData("https://example.test/Register?ref=X", true, "null")]
    [InlineData("not a link", true, "null")]
    public void A_registration_link_carries_its_code_to_the_backend_and_any_other_opens_the_first_page(string link, bool atLaunch, string referrer)
    {
        using var game = GameHarness.Launch(link: atLaunch ? link : null);
        game.WaitForControl(SignInButton);
        if (!atLaunch)
            game.Do(() => game.Engine.Platform.Lifecycle.ReportLink(link));

        SignIn(game, "Newcomer");
        game.WaitForRoute(AppRoutes.MainMenu);

        // The doubled brace stands for one, so the body must end with, for example,
        // "referrer":null}. Single also proves that only one sign-in was sent.
        Assert.EndsWith($"\"referrer\":{referrer}}}", Assert.Single(game.Server.Requests.To("/auth/signin/oauth")).Body);
    }

    [Fact]
    public void The_back_key_cancels_the_chooser_closes_the_alert_and_then_offers_the_exit()
    {
        using var game = GameHarness.Launch();
        game.Advance(0.5f);
        game.Click(SignInButton);
        game.WaitForControl("Newcomer");

        game.Press(Key.Escape);
        game.WaitForText("Login was canceled.");
        game.Press(Key.Escape);
        // The alert has to be gone before the next press, or that press could still be meant for
        // it.
        game.PlayUntil(() => !game.Sees("Login was canceled."));
        game.Press(Key.Escape);
        game.WaitForRoute(AppRoutes.Exit);
        // On the exit page the back key returns to sign-in, so a further press is needed to reach
        // the Exit button.
        game.Press(Key.Escape);
        game.WaitForControl(SignInButton);
        game.Press(Key.Escape);
        game.Click("Exit");

        Assert.True(game.Engine.Platform.Lifecycle.QuitRequested);
    }

    [Fact]
    public void A_lost_socket_is_retried_after_6_12_and_18_seconds_and_then_ends_the_session()
    {
        using var game = GameHarness.AtMainMenu();
        // Counts refresh requests by their log lines, so clearing the log also sets the count back
        // to zero.
        int Refreshes() => game.Log.Lines.Count(line =>
            line.Contains("Sending Request", StringComparison.Ordinal) && line.Contains("/auth/refresh", StringComparison.Ordinal));
        game.Log.Clear();
        // Refusal is switched on before the drop, so no reconnect can succeed in between.
        game.Server.Sockets.Refuse = true;
        game.Server.Sockets.Drop();

        for (var attempt = 1; attempt <= 3; attempt++)
        {
            game.WaitFor(() => game.Log.Has($"Attempt {attempt}..."));
            // The wait grows by 6 seconds per attempt. For the second it is 12: after 11.9 seconds
            // there is still one refresh, and the last 0.1 brings the second.
            game.Advance((6 * attempt) - 0.1f);
            Assert.Equal(attempt - 1, Refreshes());
            game.Advance(0.1f);
            Assert.Equal(attempt, Refreshes());
        }

        game.WaitForRoute(AppRoutes.Auth);
        Assert.True(game.Log.Has("Max reconnect reached"));

        // The push server is still down, and the next session counts its own attempts from the first.
        game.Log.Clear();
        SignIn(game, "Veteran");
        game.WaitFor(() => game.Log.Has("Attempt 1..."));
        // Just under the first delay again. Had the count carried over from the ended session, the
        // refresh would not come at 6 seconds.
        game.Advance(5.9f);
        Assert.Equal((0, true), (Refreshes(), game.Resolve<IAuthStore>().IsLoggedIn));
        game.Advance(0.1f);
        Assert.Equal(1, Refreshes());
        Assert.False(game.Log.Has("Max reconnect reached"));
    }

    [Fact]
    public void A_reconnect_flow_of_an_ended_session_leaves_the_next_one_alone()
    {
        using var game = GameHarness.AtMainMenu();
        var store = game.Resolve<IAuthStore>();
        // With refreshes refused, a stray one from the old flow would show in the log and could
        // end the new session.
        game.Server.Faults.Always("/auth/refresh", Fault.Refuse(403));
        game.Server.Sockets.Drop();
        game.WaitFor(() => game.Log.Has("Attempt 1..."));

        // The next player's record is late, so their socket is not open yet when the old flow wakes.
        game.Server.Faults.Hold("/users");
        game.Do(store.ClearSession);
        // The session is issued by the server directly and set in the store, which swaps players
        // without passing through the sign-in page.
        var (access, refresh) = game.Server.IssueSession(PracticeAccounts.Newcomer);
        game.Do(() => store.SetSession(access, refresh, AuthStore.SessionSeconds));
        game.Log.Clear();
        // Longer than the 6 and 12 second waits together, so the old flow has had time to wake.
        game.Advance(20);

        Assert.False(game.Log.Has("/auth/refresh"));
        Assert.True(store.IsLoggedIn);
    }

    [Fact]
    public void A_user_record_that_fails_to_load_is_asked_for_again()
    {
        using var game = GameHarness.Launch(PracticeAccounts.Veteran, (server, _) => server.Faults.Once("/users", Fault.Refuse(500)));
        game.WaitFor(() => game.Log.Has("Failed to setup session") && game.Engine.Scenes.ActiveSceneName == AppRoutes.MainMenu);
        // The main menu opens even though the record failed, with dashes in place of the balances.
        Assert.Equal(("–", "–"), game.Balances);

        // The first retry comes after 6 seconds, and the balances are there once the connection is
        // reported.
        game.Advance(6);
        game.WaitFor(() => game.Log.Has("Connection established"));
        Assert.Equal(("2,450", "1,280.5"), game.Balances);
    }

    [Fact]
    public void A_user_record_that_keeps_failing_is_asked_for_three_more_times_and_then_left_until_the_next_session_change()
    {
        using var game = GameHarness.Launch(PracticeAccounts.Veteran, (server, _) => server.Faults.Always("/users", Fault.Refuse(503)));
        // Steps of 0.1 seconds make the 300 seconds below about 3000 frames.
        game.FrameTime = 0.1f;
        // The trailing space belongs to the log line, and matching up to it leaves out longer
        // paths below users.
        int Fetches() => game.Log.Lines.Count(line => line.Contains("GET ", StringComparison.Ordinal) && line.EndsWith("/api/users ", StringComparison.Ordinal));
        int Failures() => game.Log.Lines.Count(line => line.Contains("Failed to setup session", StringComparison.Ordinal));
        var (panels, shown) = (0, false);
        for (var frame = 0; frame < 300 / game.FrameTime; frame++)
        {
            // The backend answers in real time, which a fast run of frames would leave behind.
            game.WaitFor(() => Fetches() > 0 && Failures() == Fetches(), "the answer");
            game.Step();
            var showing = game.Sees("Under maintenance");
            // Counts a panel only in the frame where it appears. Escape then closes it, so the
            // next failure shows as a new one.
            if (showing && !shown)
            {
                panels++;
                game.Press(Key.Escape);
            }

            shown = showing;
        }

        // The first fetch and three retries make four, each with its own panel, and nothing more
        // follows within the 300 seconds.
        Assert.Equal((4, 4), (Fetches(), panels));

        // A renewed access token is a session change too, and it brings the next round.
        game.Server.Faults.Clear();
        var store = game.Resolve<IAuthStore>();
        // The tokens are the same as before; setting them again is enough to count as a session
        // change.
        game.Do(() => store.SetSession(store.Session.AccessToken, store.Session.RefreshToken, AuthStore.SessionSeconds));
        game.PlayUntil(() => game.Balances == ("2,450", "1,280.5"), "the balances");
        // One fetch is enough now that the faults are cleared, so the total goes from 4 to 5.
        Assert.Equal(5, Fetches());
    }

    [Fact]
    public void While_the_session_is_restored_the_back_key_opens_nothing_and_a_link_keeps_its_code()
    {
        Gate refresh = null!;
        // The arrange callback runs during launch and hands out the gate, which keeps the 401 back
        // until Release.
        using var game = GameHarness.Launch(PracticeAccounts.Veteran, (server, _) => refresh = server.Faults.Hold("/auth/refresh", Fault.Refuse(401)));
        // The request has to be waiting at the server first, so that the key press falls in the
        // middle of the restore.
        game.WaitFor(() => refresh.Arrivals == 1);
        game.Press(Key.Escape);
        game.Advance(1);
        Assert.Null(game.Route);

        // The refusal comes while the link's page is still fading in.
        game.Do(() => game.Engine.Platform.Lifecycle.ReportLink("https://example.test/register?ref=KEPT"));
        refresh.Release();
        // Signing in before the refusal is handled would let it arrive during the new session.
        game.WaitFor(() => game.Log.Has("Protocol Error (401)"));
        SignIn(game, "Newcomer");
        game.WaitForRoute(AppRoutes.MainMenu);

        Assert.Contains("KEPT", Assert.Single(game.Server.Requests.To("/auth/signin/oauth")).Body);
    }

    /// <summary>
    /// Picks an account by its caption in the chooser and returns right after the click, so callers
    /// wait for the route or state they need.
    /// </summary>
    private static void SignIn(GameHarness game, string account)
    {
        game.WaitForControl(SignInButton);
        game.Advance(0.5f);
        game.Click(SignInButton);
        game.Click(account);
    }
}
