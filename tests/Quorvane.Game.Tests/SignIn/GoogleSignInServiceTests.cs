/*
 * Runs GoogleSignInService from the account chooser to the main menu or an alert. The identity
 * service is a sandbox server reached over HTTP, while the backend, navigation and global UI are
 * CallRecorder proxies that write into one list, _calls, whose order the tests compare. A test
 * arranges its case through Choose, _backend or _extraSettings before CreateService puts the
 * settings in place and builds the service. SignIn then starts the flow and waits for
 * HideLoading() as the last call.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Records;
using Quorvane.Api.Session;
using Quorvane.Api.Users;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Services.SignIn;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.SignIn;

/// <summary>The sign-in chain, with the sandbox as its identity service.</summary>
public sealed class GoogleSignInServiceTests : IAsyncLifetime
{
    private const string Unexpected = "ShowAlert(Error, An unexpected error occurred.)";

    private readonly EngineHarness _game = new();
    private readonly BaseHttpClient _http = new(TimeProvider.System);
    private readonly List<string> _calls = [];
    private readonly AuthStore _store;
    private SandboxServer _sandbox = null!;
    /// <summary>
    /// Appended below the sandbox's own settings, where a repeated key must win over the earlier
    /// one: "FIREBASE_API_KEY=" makes the service report the key as not set.
    /// </summary>
    private string _extraSettings = "";

    /// <summary>
    /// Invoked anew for each backend call, so a test can replace it at any time before the call. If
    /// it throws, the exception leaves the call itself and not a failed task.
    /// </summary>
    private Func<ApiResponseDto<SignInDataDto>> _backend =
        () => new() { Status = "success", Data = new() { AccessToken = "access-1", RefreshToken = "refresh-1" } };

    public GoogleSignInServiceTests()
    {
        _store = new AuthStore(_game.Platform.Secrets, _game.Platform.WallClock);
        Choose(new GoogleUser("Zoë", PracticeAccounts.All[0].GoogleIdToken));
    }

    private FakeGoogleAccounts Google => _game.Platform.GoogleAccounts;

    /// <summary>
    /// An empty referral code must reach the backend as null, just like a missing one. The recorder
    /// would show an empty string as nothing after the comma.
    /// </summary>
    [Theory]
    [InlineData("FRIEND", "FRIEND")]
    [InlineData("", "null")]
    [InlineData(null, "null")]
    public void SignsInAndOpensTheMainMenuWithoutLoggingASecret(string? referralCode, string sent)
    {
        var service = SignIn(referralCode);

        // The fourth call reads SignInOAuthAsync(token, code), so cutting at the bracket and the
        // comma leaves the token in second place.
        var identityToken = _calls[3].Split('(', ',')[1];
        Assert.Equal(
            [
                "ShowLoading(Connecting to Google...)", "ShowLoading(Authenticating...)", "ShowLoading(Verifying with Server...)",
                $"SignInOAuthAsync({identityToken}, {sent})", "NavigateTo(MainMenu, , null)", "HideLoading()",
            ],
            _calls);
        // The backend must get the token that the identity service issued in exchange, not the one
        // that came from Google.
        Assert.NotEqual(PracticeAccounts.All[0].GoogleIdToken, identityToken);
        Assert.Equal(new UserSession("access-1", "refresh-1", _game.Platform.WallClock.GetUtcNow().UtcDateTime.AddHours(1)), _store.Session);
        Assert.Equal(["SignInAsync"], Google.Calls);
        Assert.False(service.TryCancel());
        string[] secrets = [identityToken, PracticeAccounts.All[0].GoogleIdToken, Google.Configuration!.WebClientId, SandboxServer.IdentityKey];
        Assert.DoesNotContain(secrets, _game.Log.Has);
    }

    /// <summary>
    /// Only an answer from the backend that refuses the sign-in also signs the player out of
    /// Google. Failures before that answer, a call that throws and a success without a session
    /// leave the Google account alone. A failure marked as handled raises no alert here, hence the
    /// null.
    /// </summary>
    [Theory]
    [InlineData("no user", "ShowAlert(Login Failed, Google authentication failed.)", "null user or empty token.", false)]
    [InlineData("no token", "ShowAlert(Login Failed, Google authentication failed.)", "null user or empty token.", false)]
    [InlineData("refused by the player", "ShowAlert(Google Sign-In Error, Status: Canceled)", "[Auth] Google Error: Canceled - no", false)]
    [InlineData("unknown to the identity service", Unexpected, "INVALID_IDP_RESPONSE", false)]
    [InlineData("identity service unreachable", Unexpected, "[Auth] Unexpected error during login flow", false)]
    [InlineData("no key", Unexpected, "FIREBASE_API_KEY is not set", false)]
    [InlineData("backend call throws", Unexpected, "[Auth] Unexpected error during login flow", false)]
    [InlineData("success without a session", Unexpected, "sent no session", false)]
    [InlineData("backend refuses", "ShowAlert(Login Failed, Banned)", "Disconnect triggered.", true)]
    [InlineData("handled by the pipeline", null, "Disconnect triggered.", true)]
    public void AFailureEndsOnOneAlertAndNoSession(string failure, string? alert, string logged, bool signsOut)
    {
        // Each arm only builds an action, and the chosen one runs below, before SignIn creates the
        // service that reads the settings.
        Action arrange = failure switch
        {
            "no user" => () => Choose(null),
            "no token" => () => Choose(new GoogleUser("Zoë", "")),
            "refused by the player" => () => Google.Choose = _ => throw new GoogleSignInException(GoogleSignInStatusCode.Canceled, "no"),
            "unknown to the identity service" => () => Choose(new GoogleUser("Zoë", "forged")),
            "identity service unreachable" => () => _extraSettings = "FIREBASE_AUTH_EMULATOR_HOST=127.0.0.1:1",
            "no key" => () => _extraSettings = "FIREBASE_API_KEY=",
            "backend call throws" => () => _backend = () => throw new IOException(),
            "success without a session" => () => _backend = () => new() { Status = "success", Data = new() },
            "backend refuses" => () => _backend = () => ApiResponseDto<SignInDataDto>.CreateError("Banned", 403, handled: false),
            _ => () => _backend = () => ApiResponseDto<SignInDataDto>.CreateError("Down", 503, handled: true),
        };
        arrange();

        SignIn();

        // SingleOrDefault throws on a second match, so this rules out two alerts, or an alert
        // together with a navigation, and gives null when there was neither.
        Assert.Equal(alert, _calls.SingleOrDefault(call => call.StartsWith("ShowAlert") || call.StartsWith("NavigateTo")));
        Assert.True(_game.Log.Has(logged));
        Assert.Equal(signsOut ? ["SignInAsync", "SignOut", "Disconnect"] : ["SignInAsync"], Google.Calls);
        Assert.False(_store.IsLoggedIn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyOrTheTokenAbandonsAChooserThatNeverAnswers(bool byBackKey)
    {
        var chooser = CancellationToken.None;
        Google.Choose = token =>
        {
            chooser = token;
            // This task never completes, not even when its token is cancelled, so the service has
            // to stop waiting by itself.
            return new TaskCompletionSource<GoogleUser?>().Task;
        };
        using var caller = new CancellationTokenSource();
        var service = CreateService();
        _game.Do(() => service.OnSignInGoogleClicked(null, caller.Token));

        if (byBackKey)
            Assert.True(_game.Do(service.TryCancel));
        else
            _game.Do(caller.Cancel);
        _game.Step();

        Assert.Equal(["ShowLoading(Connecting to Google...)", "ShowAlert(Canceled, Login was canceled.)", "HideLoading()"], _calls);
        Assert.True(chooser.IsCancellationRequested);
        // TryCancel answers true only while a sign-in is pending. False here shows that the
        // abandoned attempt no longer counts as one, so the back key is free for other uses.
        Assert.False(service.TryCancel());
    }

    [Fact]
    public void ATokenCancelledBeforehandShowsNothing()
    {
        _game.Do(() => CreateService().OnSignInGoogleClicked(null, new CancellationToken(true)));
        _game.Step();

        Assert.Empty(_calls);
    }

    [Fact]
    public void TheSessionIsClearedTwoFramesLaterEvenIfSigningOutFails()
    {
        _store.SetSession("access", "refresh", 60);
        // Signing out throws at once, yet the session must still go. The error may only be logged.
        var service = CreateService(CallRecorder.For<IGoogleAccounts>(_calls, () => throw new IOException("broken")));

        _game.Do(service.ClearSessionAsync);
        _game.Step();
        // The first frame must leave the session in place; clearing it belongs to the second.
        Assert.True(_store.IsLoggedIn);
        _game.Step();

        Assert.False(_store.IsLoggedIn);
        Assert.Equal(["SignOut()"], _calls);
        Assert.True(_game.Log.Has("[Auth] Silent SignOut Error: broken"));
    }

    public async Task InitializeAsync() => _sandbox = await SandboxServer.StartAsync();

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _sandbox.DisposeAsync();
        _game.Dispose();
    }

    private void Choose(GoogleUser? user) => Google.Choose = _ => Task.FromResult(user);

    private GoogleSignInService CreateService(IGoogleAccounts? google = null)
    {
        // Must be in place before ApiConfig is built from the platform below. The sandbox's part
        // leads the service to this test's own server.
        _game.Platform.Resources["env_prod"] = $"{_sandbox.EnvironmentFile}\n{_extraSettings}";
        // Navigation answers with a task that never completes, so a service that waited for it
        // would never reach HideLoading(), and SignIn would wait in vain.
        return new GoogleSignInService(
            new ApiConfig(_game.Platform, _game.Engine.Platform.App),
            CallRecorder.For<IAuthApiService>(_calls, () => Task.FromResult(_backend())),
            CallRecorder.For<INavigationService>(_calls, () => new TaskCompletionSource().Task),
            CallRecorder.For<IGlobalUIService>(_calls),
            _store,
            google ?? Google,
            _http,
            _game.Engine.Clock);
    }

    private GoogleSignInService SignIn(string? referralCode = null)
    {
        var service = CreateService();
        _game.Do(() => service.OnSignInGoogleClicked(referralCode));
        // Indexing from the end throws on an empty list, so this relies on the flow having
        // recorded its first ShowLoading by now. It does not suit a sign-in that is cancelled
        // beforehand.
        _game.WaitFor(() => _calls[^1] == "HideLoading()", "the sign-in to end");
        return service;
    }
}
