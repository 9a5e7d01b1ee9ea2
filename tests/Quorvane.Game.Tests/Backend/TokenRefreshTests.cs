/*
 * Checks how the client renews an expired access token: requests share one refresh, each is
 * repeated at most once, and a failed refresh ends the session. The tests steer the order of
 * events with Hold, which keeps a path's answers back until Release and counts arrivals. Before
 * releasing, they wait for the arrivals or logged 401s that the scenario needs, as a request might
 * otherwise miss the situation under test. Results are read from the answers, the session store,
 * the log and the request counts.
 */
using Quorvane.Api.Records;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;

namespace Quorvane.Game.Tests.Backend;

public sealed class TokenRefreshTests : IDisposable
{
    private readonly BackendHarness _h = BackendHarness.SignedIn();

    /// <summary>
    /// Counts the 401s that the client has logged, which can lag behind those the server has sent.
    /// </summary>
    private int ExpiriesHeard => _h.Log.Lines.Count(line => line.Contains("[API] Response (401)"));

    public void Dispose() => _h.Dispose();

    [Fact]
    public void ManyExpiriesShareOneRefresh()
    {
        var (before, generation) = (_h.Store.Session, _h.Store.Generation);
        var changes = 0;
        _h.Store.OnSessionChanged += _ => changes++;
        _h.Server.ExpireAccessTokens();
        var refresh = _h.Server.Faults.Hold("/refresh");
        var slowAnswer = _h.Server.Faults.Hold("/mails");
        var slow = _h.Do(() => _h.Api.GetAsync<object>($"{_h.Config.API_BASE_URL}/mails"));
        var requests = StartTogether(8);
        _h.WaitFor(() => refresh.Arrivals == 1 && slowAnswer.Arrivals == 1 && _h.Sent("/users") == 8);

        // Starts while the refresh is held, so it waits its turn and goes out once, with the new
        // token.
        requests.Add(_h.StartGetUser());
        refresh.Release();
        Assert.All(requests, request => Assert.True(_h.Result(request).IsSuccess));

        // This expiry is only heard of once the refresh is over.
        slowAnswer.Release();
        // Its 401 concerns a token that has been replaced by now, so it is repeated without a
        // second refresh, as the single /refresh below confirms.
        Assert.True(_h.Result(slow).IsSuccess);

        Assert.Equal($$"""{"refreshToken":"{{before.RefreshToken}}"}""", Assert.Single(_h.Server.Requests.To("/refresh")).Body);
        // Eight first attempts, eight repeats and the one request that waited make 17.
        Assert.Equal(8 + 8 + 1, _h.Sent("/users"));
        // A refresh raises OnSessionChanged once but leaves the generation and the stored refresh
        // token as they were.
        Assert.Equal((1, generation, before.RefreshToken), (changes, _h.Store.Generation, _h.StoredToken));
    }

    /// <summary>
    /// A body with no status and only "Data" is treated as a success as well, so the text inside it
    /// is ignored. The same text in the data of an error counts. The match is case-sensitive: the
    /// sentence with a small "a" starts no refresh.
    /// </summary>
    [Theory]
    [InlineData(200, """{"status":"success","data":{"username":"Access token expired."}}""", false)]
    [InlineData(200, """{"Data":{"username":"Access token expired."}}""", false)]
    [InlineData(200, """{"status":"success","message":"Access token expired.","data":{}}""", true)]
    [InlineData(200, """{"status":"error","data":{"username":"Access token expired."}}""", true)]
    [InlineData(403, """{"message":"Access token expired."}""", true)]
    [InlineData(403, """{"message":"access token expired."}""", false)]
    public void TheExpiryTextCountsEverywhereButInTheDataOfASuccess(int status, string body, bool refreshes)
    {
        _h.Server.Faults.Once("/users", Fault.Answer(status, body));
        _h.GetUser();
        Assert.Equal(refreshes ? 1 : 0, _h.Sent("/refresh"));
    }

    /// <summary>
    /// Each row answers the repeat, after a 401 and a refresh that worked. Another 401, a 440 or
    /// the message "Token expired." ends the session instead of starting a second refresh; 503 and
    /// 409 leave it alone.
    /// </summary>
    [Theory]
    [InlineData(401, "{}", false, true, "")]
    [InlineData(440, "{}", false, true, "")]
    [InlineData(200, """{"message":"Token expired."}""", false, true, "")]
    [InlineData(200, """{"data":{"username":"Token expired. Access token expired."}}""", true, false, "")]
    [InlineData(503, "{}", true, true, "maintenance")]
    [InlineData(409, "{}", true, false, "")]
    public void TheRepeatedRequestIsTheLast(int status, string body, bool staysSignedIn, bool handled, string panel)
    {
        // Faults for a path are used up in order: this one meets the first request, the next one
        // its repeat.
        _h.Server.Faults.Once("/users", Fault.Refuse(401));
        _h.Server.Faults.Once("/users", Fault.Answer(status, body));

        var answer = _h.GetUser();

        // A 200 that says the token expired is no success, hence the second condition.
        Assert.Equal((status, handled, status == 200 && staysSignedIn), (answer.Code, answer.HandledByGlobalUI, answer.IsSuccess));
        Assert.Equal((staysSignedIn, panel), (_h.Store.IsLoggedIn, string.Join(',', _h.Ui.Shown)));
        Assert.Equal((2, 1), (_h.Sent("/users"), _h.Sent("/refresh")));
    }

    /// <summary>
    /// A 200 is not enough for a refresh: an error status, the rows with "ok" or an empty access
    /// token, and HTML fail too. Status 0 makes the test abort the connection instead of answering.
    /// </summary>
    [Theory]
    [InlineData(440, "{}", "[API] Token refresh failed: HTTP/1.1 440")]
    [InlineData(503, "{}", "(Status: 503)")]
    [InlineData(200, """{"status":"error"}""", "[API] Refresh token invalid/expired (Code: 200). Logging out.")]
    [InlineData(200, """{"status":"ok","data":{"accessToken":"new"}}""", "")]
    [InlineData(200, """{"status":"Success","data":{"accessToken":""}}""", "")]
    [InlineData(200, "<html>", "Exception during token refresh")]
    [InlineData(0, "", "NETWORK_ERROR")]
    public void AFailedRefreshEndsTheSessionOnce(int status, string body, string logged)
    {
        var changes = 0;
        _h.Store.OnSessionChanged += _ => changes++;
        _h.Server.ExpireAccessTokens();
        var refresh = _h.Server.Faults.Hold("/refresh", status == 0 ? Fault.Abort : Fault.Answer(status, body));
        var requests = StartTogether(2);
        // Both requests must know of the expiry while the refresh is still held. One that heard of
        // it later would find the session already gone and test something else.
        _h.WaitFor(() => refresh.Arrivals == 1 && ExpiriesHeard == 2);

        refresh.Release();

        // Callers get back their own 401, not the code that the refresh got.
        Assert.All(requests.Select(_h.Result), answer => Assert.Equal((401, true), (answer.Code, answer.HandledByGlobalUI)));
        // Two requests failed, yet the session changed once and one refresh was sent.
        Assert.Equal((false, "", 1, 1), (_h.Store.IsLoggedIn, _h.StoredToken, changes, _h.Sent("/refresh")));
        Assert.True(_h.Log.Has(logged));
        Assert.Empty(_h.Ui.Shown);
    }

    [Fact]
    public void SignedOutA401IsAnOrdinaryRefusal()
    {
        // Without a session there is nothing to refresh, so the 401 goes back to the caller
        // unhandled.
        _h.Do(_h.Store.ClearSession);
        var answer = _h.GetUser();
        Assert.Equal((401, false, 0), (answer.Code, answer.HandledByGlobalUI, _h.Sent("/refresh")));
    }

    [Fact]
    public void ACancelledRefreshLeavesTheSessionAndTheNextRequestTakesOver()
    {
        using var cancel = new CancellationTokenSource();
        var before = _h.Store.Session;
        _h.Server.ExpireAccessTokens();
        // Silences the first refresh only; a later one is answered normally.
        _h.Server.Faults.Once("/refresh", Fault.Silence);
        var otherAnswer = _h.Server.Faults.Hold("/mails");
        var other = _h.Do(() => _h.Api.GetAsync<object>($"{_h.Config.API_BASE_URL}/mails"));
        var first = _h.StartGetUser(cancel.Token);
        _h.WaitFor(() => _h.Sent("/refresh") == 1 && otherAnswer.Arrivals == 1);
        // Waits behind the running refresh and shares the cancellation of the request that started
        // it.
        var queued = _h.StartGetUser(cancel.Token);
        otherAnswer.Release();
        // Two 401s heard means that the /mails request, which has no cancellation, also knows of
        // the expiry before the refresh is cancelled.
        _h.WaitFor(() => ExpiriesHeard == 2);

        cancel.Cancel();

        // The three requests end differently: the one that ran the refresh returns a handled
        // failure, the queued one throws, and the /mails request gets a refresh of its own and
        // succeeds.
        Assert.True(_h.Result(first).HandledByGlobalUI);
        Assert.Equal(before, _h.Store.Session);
        Assert.ThrowsAny<OperationCanceledException>(() => _h.Result(queued));
        Assert.True(_h.Result(other).IsSuccess);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ARefreshThatOutlivesItsSessionChangesNothing(bool nextPlayerSignsIn, bool isRefused)
    {
        _h.Server.ExpireAccessTokens();
        // With null the server's own answer comes through on release, so the late refresh is tried
        // both as a success and as a refusal.
        var refresh = _h.Server.Faults.Hold("/refresh", isRefused ? Fault.Refuse(440) : null);
        var request = _h.StartGetUser();
        _h.WaitFor(() => refresh.Arrivals == 1);
        _h.Do(_h.Store.ClearSession);
        if (nextPlayerSignsIn)
            _h.SignIn(PracticeAccounts.Newcomer);
        var session = _h.Store.Session;

        refresh.Release();

        Assert.False(_h.Result(request).IsSuccess);
        // The late refresh touches neither the session nor the stored token, whether they are
        // empty or the next player's. One /users request means that no repeat was sent.
        Assert.Equal((session, session.RefreshToken ?? "", 1), (_h.Store.Session, _h.StoredToken, _h.Sent("/users")));
    }

    [Fact]
    public void AnAnswerThatOutlivesItsSessionIsDropped()
    {
        var gate = _h.Server.Faults.Hold("/auth/refresh");
        // Calls the endpoint directly, as an ordinary request, instead of letting an expiry start
        // the refresh. The answer arrives after its session has ended, so its data is withheld.
        var request = _h.Do(() => _h.Auth.RefreshTokenAsync(null));
        _h.WaitFor(() => gate.Arrivals == 1);
        _h.Do(_h.Store.ClearSession);

        gate.Release();

        var answer = _h.Result(request);
        Assert.Equal((false, true, null), (answer.IsSuccess, answer.HandledByGlobalUI, answer.Data));
    }

    // The answers are held until all have gone out. A very quick one would start the refresh, and the rest would queue behind it unsent.
    private List<Task<ApiResponseDto<UserData>>> StartTogether(int count)
    {
        var answers = _h.Server.Faults.Hold("/users");
        // ToList starts the requests here. Left lazy, they would start only after the release, and
        // the hold would achieve nothing.
        var requests = Enumerable.Range(0, count).Select(_ => _h.StartGetUser()).ToList();
        answers.Release();
        return requests;
    }
}
