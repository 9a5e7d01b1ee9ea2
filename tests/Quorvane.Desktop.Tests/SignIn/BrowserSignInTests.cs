/*
 * Signs in to a real OpenID provider process and checks what BrowserGoogleAccounts makes of each
 * answer. A test first calls OpenChooser, which starts the sign-in in the game and waits until an
 * address reaches the fake platform; ChooseAccount then fetches that address as a browser would,
 * and the redirects end at the loopback port where the sign-in listens. ChooserAddress and
 * RedirectAddress can therefore be read only after OpenChooser. The provider is shared by the
 * class, while xUnit gives each test its own game and HTTP client.
 */
using System.Net;
using System.Net.Sockets;
using System.Web;
using Quorvane.Desktop.SignIn;
using Quorvane.Game.Services.SignIn;
using Quorvane.Testing;

namespace Quorvane.Desktop.Tests.SignIn;

public sealed class BrowserSignInTests(OAuthPeer peer) : IClassFixture<OAuthPeer>, IDisposable
{
    private readonly EngineHarness _game = new();
    private readonly HttpClient _browser = new();

    /// <summary>
    /// Single throws when no address was opened and also when two were, so each read checks that
    /// the browser was opened once.
    /// </summary>
    private string ChooserAddress => _game.Platform.OpenedAddresses.Single();

    private Uri RedirectAddress => new(HttpUtility.ParseQueryString(new Uri(ChooserAddress).Query)["redirect_uri"]!);

    [Fact]
    public async Task SignsInWithPkcePastStrayRequestsAndDisconnects()
    {
        var accounts = new BrowserGoogleAccounts(_game.Platform);
        var signIn = OpenChooser(accounts, "game");
        var asked = HttpUtility.ParseQueryString(new Uri(ChooserAddress).Query);
        Assert.Equal(("S256", "openid email", "127.0.0.1"), (asked["code_challenge_method"], asked["scope"], RedirectAddress.Host));
        // This connection sends nothing and stays open until the test ends, so the listener has to
        // answer the requests below while it hangs.
        using var silent = new TcpClient(RedirectAddress.Host, RedirectAddress.Port);
        // The relative address lands on the same host and port as the redirect. The stray request
        // gets a 404 and must not use up the sign-in, which completes afterwards.
        Assert.Equal(HttpStatusCode.NotFound, (await _browser.GetAsync(new Uri(RedirectAddress, "favicon.ico"))).StatusCode);

        Assert.Contains("Account confirmed", await ChooseAccount(signIn));

        var user = await signIn;
        Assert.Equal("Zoë Keeper", user!.DisplayName);
        // A signed JWT has three parts parted by dots: header, payload and signature.
        Assert.Equal(3, user.IdToken.Split('.').Length);
        _game.Do(accounts.Disconnect);
        // The peer's first line was its authority, read at start-up, so the next one has to be the
        // word of the revocation. The read gives up after 60 seconds.
        Assert.Equal("revoked", await peer.ReadLineAsync());
    }

    /// <summary>
    /// The fault is passed as the client id, which is how it reaches the provider. Only a refusal
    /// counts as cancelled; an answer that fails a check is an error.
    /// </summary>
    [Theory]
    [InlineData("wrong-state", GoogleSignInStatusCode.Error, "state")]
    [InlineData("forged", GoogleSignInStatusCode.Error, "InvalidSignature")]
    [InlineData("unsigned", GoogleSignInStatusCode.Error, "InvalidSignature")]
    [InlineData("wrong-audience", GoogleSignInStatusCode.Error, "InvalidAudience")]
    [InlineData("wrong-issuer", GoogleSignInStatusCode.Error, "InvalidIssuer")]
    [InlineData("expired", GoogleSignInStatusCode.Error, "Expired")]
    [InlineData("refused", GoogleSignInStatusCode.Canceled, "refused")]
    public async Task RefusesABadAnswer(string fault, GoogleSignInStatusCode status, string reason)
    {
        var signIn = OpenChooser(new BrowserGoogleAccounts(_game.Platform), fault);

        // ChooseAccount waits for the task to complete, and a failed task is complete too, so the
        // exception surfaces only when the task is awaited below.
        Assert.Contains("You are not signed in", await ChooseAccount(signIn));

        var failure = await Assert.ThrowsAsync<GoogleSignInException>(() => signIn);
        Assert.Equal(status, failure.Status);
        Assert.Contains(reason, failure.Message);
    }

    /// <summary>
    /// A null authority means the running peer. The browser is missing in each row, yet only the
    /// last reports it, so the settings and the provider must be tried before the browser is.
    /// </summary>
    [Theory]
    [InlineData("", "secret", null, GoogleSignInStatusCode.DeveloperError, "GOOGLE_WEB_CLIENT_ID")]
    [InlineData("game", "", null, GoogleSignInStatusCode.DeveloperError, "GOOGLE_CLIENT_SECRET")]
    [InlineData("game", "secret", "nonsense", GoogleSignInStatusCode.DeveloperError, "GOOGLE_AUTHORITY")]
    [InlineData("game", "secret", "http://provider.example", GoogleSignInStatusCode.DeveloperError, "HTTPS")]
    [InlineData("game", "secret", "http://127.0.0.1:1", GoogleSignInStatusCode.NetworkError, "127.0.0.1:1")]
    [InlineData("game", "secret", null, GoogleSignInStatusCode.ApiNotConnected, "browser")]
    public void SaysWhyItCannotBegin(string clientId, string secret, string? authority, GoogleSignInStatusCode status, string reason)
    {
        _game.Platform.HasBrowser = false;
        var accounts = new BrowserGoogleAccounts(_game.Platform);

        var failure = Assert.Throws<GoogleSignInException>(
            () => _game.Await(() => accounts.SignInAsync(new(clientId, secret, authority ?? peer.Authority), default)));

        Assert.Equal(status, failure.Status);
        Assert.Contains(reason, failure.Message);
    }

    [Fact]
    public void AClosedBrowserTimesOut()
    {
        // Nobody follows the chooser's address here, so the 20 milliseconds run out.
        var signIn = OpenChooser(new BrowserGoogleAccounts(_game.Platform) { Patience = TimeSpan.FromMilliseconds(20) }, "game");

        Assert.Equal(GoogleSignInStatusCode.Timeout, Assert.Throws<GoogleSignInException>(() => _game.Await(() => signIn)).Status);
    }

    // A client that runs out of time throws as a cancelled one does, and the player cancelled nothing.
    [Fact]
    public void AProviderThatTakesTheRequestAndNeverAnswersTimesOut()
    {
        // Port 0 takes a free port. The system completes connections to a listening socket even
        // though nothing accepts them, so the request is sent and only the answer is missing.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var accounts = new BrowserGoogleAccounts(_game.Platform) { ProviderPatience = TimeSpan.FromMilliseconds(300) };
        var authority = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}";

        var failure = Assert.Throws<GoogleSignInException>(() => _game.Await(() => accounts.SignInAsync(new("game", "secret", authority), default)));

        Assert.Equal(GoogleSignInStatusCode.Timeout, failure.Status);
    }

    [Fact]
    public async Task CancellingEndsTheWaitAndClosesThePort()
    {
        using var cancel = new CancellationTokenSource();
        var signIn = OpenChooser(new BrowserGoogleAccounts(_game.Platform), "game", cancel.Token);

        _game.Do(cancel.Cancel);

        Assert.ThrowsAny<OperationCanceledException>(() => _game.Await(() => signIn));
        // A listener that was still open would answer, if only with a 404; a refused connection is
        // what raises this exception.
        await Assert.ThrowsAsync<HttpRequestException>(() => _browser.GetAsync(RedirectAddress));
    }

    public void Dispose()
    {
        _browser.Dispose();
        _game.Dispose();
    }

    private Task<GoogleUser?> OpenChooser(BrowserGoogleAccounts accounts, string clientId, CancellationToken ct = default)
    {
        var signIn = _game.Do(() => accounts.SignInAsync(new(clientId, "secret", peer.Authority), ct));
        // A sign-in that fails before it opens anything would leave the list empty, so completion
        // ends the wait as well and the caller sees the real failure.
        _game.WaitFor(() => _game.Platform.OpenedAddresses.Count > 0 || signIn.IsCompleted, "the browser to open");
        return signIn;
    }

    /// <summary>Plays the browser: follows the chooser's redirect, and answers the page that it ends on.</summary>
    private Task<string> ChooseAccount(Task signIn)
    {
        // The request must be under way before the wait, because the sign-in ends only when the
        // redirect arrives. GetStringAsync throws on an error status, so even the page that
        // reports a failure has to come with a success status.
        var page = _browser.GetStringAsync(ChooserAddress);
        _game.WaitFor(() => signIn.IsCompleted, "the sign-in to end");
        return page;
    }
}
