/*
 * Checks what a caller gets when the backend refuses, answers nonsense, stays silent or drops the
 * connection, and what the player is shown. Each test has its own harness, queues faults for a
 * path or starts a RawServer, and compares the answer with the panels, the log and the requests
 * that arrived. Where timing matters, the request is started without waiting for its result, and
 * the test acts once the server has seen it.
 */
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;

namespace Quorvane.Game.Tests.Backend;

public sealed class RequestFailureTests
{
    /// <summary>
    /// A status word outweighs the HTTP code, whatever its case: 500 with SUCCESS passes, 200 with
    /// ErRoR fails. Without one, 200 passes on {} or null, but 201 and 204 fail. 426, 502, 503 and
    /// 504 open a panel, yet a 502 with HTML ends as code 0 with none, as does data of the wrong
    /// shape. A broken escape in an unknown field does no harm.
    /// </summary>
    [Theory]
    [InlineData(200, "{}", true, 200, false, "")]
    [InlineData(200, "null", true, 200, false, "")]
    [InlineData(500, """{"status":"SUCCESS"}""", true, 500, false, "")]
    [InlineData(200, """{"status":"ErRoR"}""", false, 200, false, "")]
    [InlineData(201, """{"code":200}""", false, 201, false, "")]
    [InlineData(204, "", false, 204, false, "")]
    [InlineData(409, """{"status":"error"}""", false, 409, false, "")]
    [InlineData(440, """{"message":"Token expired."}""", false, 440, false, "")]
    [InlineData(426, "{}", false, 426, true, "update")]
    [InlineData(502, "{}", false, 502, true, "server")]
    [InlineData(503, "{}", false, 503, true, "maintenance")]
    [InlineData(504, "", false, 504, true, "server")]
    [InlineData(502, "<html>Bad gateway</html>", false, 0, true, "")]
    [InlineData(200, """{"status":"success","data":[]}""", false, 0, true, "")]
    [InlineData(200, """{"status":"success","extra":"\ud800"}""", true, 200, false, "")]
    public void AnAnswerBecomesItsEnvelope(int status, string body, bool success, int code, bool handled, string panel)
    {
        using var h = BackendHarness.SignedIn();
        h.Server.Faults.Once("/users", Fault.Answer(status, body));

        var answer = h.GetUser();

        Assert.Equal((success, code, handled, panel), (answer.IsSuccess, answer.Code, answer.HandledByGlobalUI, string.Join(',', h.Ui.Shown)));
        // The log line depends on the code, not on success: the 500 that succeeds is logged, as
        // are 409 and 440, but not 503, which a panel handled.
        Assert.Equal(code >= 400 && !handled, h.Log.Has($"[API] Protocol Error ({code}): "));
        Assert.Single(h.Server.Requests.All);
        // Even the 440 leaves the player signed in here. In TokenRefreshTests it ends the session
        // when it answers the repeated request.
        Assert.True(h.Store.IsLoggedIn);
    }

    [Fact]
    public void ALostNetworkIsRetriedAsOftenAsThePlayerAsks()
    {
        using var h = BackendHarness.SignedIn();
        h.Ui.Choice = () => Task.FromResult(true);
        h.Server.Faults.Once("/users/avatar", Fault.Abort);
        // With two aborts queued, the third attempt is the first to get through: two prompts,
        // three requests.
        h.Server.Faults.Once("/users/avatar", Fault.Abort);

        Assert.True(h.Await(() => h.UserApi.UpdateAvatarAsync("2")).IsSuccess);
        Assert.Equal(["network", "network"], h.Ui.Shown);
        Assert.Equal(3, h.Sent("/users/avatar"));
    }

    [Fact]
    public void ThirtySecondsWithoutAnAnswerAreALostNetwork()
    {
        using var h = BackendHarness.SignedIn();
        h.Server.Faults.Once("/users", Fault.Silence);
        var request = h.StartGetUser();
        // Without this wait the timers could be fired before the request has set its own, and the
        // count would be 0.
        h.WaitFor(() => h.Sent("/users") == 1);

        Assert.Equal(0, h.Timers.FireThoseDueAfter(29.9));
        Assert.Equal(1, h.Timers.FireThoseDueAfter(30));

        var answer = h.Result(request);
        Assert.Equal(("NETWORK_ERROR", 0, true), (answer.Message, answer.Code, answer.HandledByGlobalUI));
        Assert.Equal(["network"], h.Ui.Shown);
    }

    [Fact]
    public void ACancelledRequestIsAQuietFailure()
    {
        using var h = BackendHarness.SignedIn();
        using var cancel = new CancellationTokenSource();
        h.Server.Faults.Once("/users", Fault.Silence);
        var request = h.StartGetUser(cancel.Token);
        // Makes sure that a request in flight is cancelled, not one that never left.
        h.WaitFor(() => h.Sent("/users") == 1);

        cancel.Cancel();

        var answer = h.Result(request);
        // The flag is true although no panel was shown, so it is no proof that the player saw
        // anything.
        Assert.Equal(("Canceled", 0, true), (answer.Message, answer.Code, answer.HandledByGlobalUI));
        Assert.Empty(h.Ui.Shown);
        Assert.False(h.Log.Has("[ERROR]"));
    }

    [Fact]
    public void ARetryIsNotSentInTheNextPlayersName()
    {
        using var h = BackendHarness.SignedIn();
        // Keeps the prompt open until the test answers it, so the players can change between the
        // lost request and the retry.
        var choice = new TaskCompletionSource<bool>();
        h.Ui.Choice = () => choice.Task;
        h.Server.Faults.Once("/users/avatar", Fault.Abort);
        var request = h.Do(() => h.UserApi.UpdateAvatarAsync("2"));
        h.WaitFor(() => h.Ui.Shown.Count == 1);

        h.Do(h.Store.ClearSession);
        h.SignIn(PracticeAccounts.Newcomer);
        h.Do(() => choice.SetResult(true));

        Assert.False(h.Result(request).IsSuccess);
        Assert.Equal(1, h.Sent("/users/avatar"));
    }

    [Fact]
    public void APurchaseIsNotSentAgainWhenItsConnectionCloses()
    {
        using var h = BackendHarness.SignedIn();
        // The GET is answered on a connection that stays open for reuse; the POST then gets null,
        // which closes it without an answer. An HTTP client may resend on its own after such a
        // close, so the request lines must show a single POST.
        using var server = new RawServer(line => line.StartsWith("GET") ? "HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n" : null);
        Assert.True(h.Await(() => h.Api.GetAsync<object>($"{server.Origin}/places")).IsSuccess);

        var answer = h.Await(() => h.Api.PostAsync<object>($"{server.Origin}/places/3", null));

        Assert.Equal("NETWORK_ERROR", answer.Message);
        Assert.Equal(["GET /places HTTP/1.1", "POST /places/3 HTTP/1.1"], server.RequestLines);
    }

    [Fact]
    public void ARedirectDoesNotTakeTheTokensToAnotherHost()
    {
        using var h = BackendHarness.SignedIn();
        // The redirect points at the harness's server, whose empty request list proves that it was
        // not followed.
        using var server = new RawServer(_ => $"HTTP/1.1 307 Moved\r\nLocation: {h.Server.ApiBaseUrl}/users\r\nContent-Length: 0\r\n\r\n");

        var answer = h.Await(() => h.Api.GetAsync<object>($"{server.Origin}/users"));

        Assert.Equal((false, 307), (answer.IsSuccess, answer.Code));
        Assert.Empty(h.Server.Requests.All);
    }
}
