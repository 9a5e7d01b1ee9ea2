/*
 * Tests the e-mail registration and login form on a launched game. The constructor finds the
 * inactive page in the active scene, gives it a referral code and shows it. Most tests then call
 * ProvidePresenter, which connects the form to the game's own services, before they fill fields
 * and click. Outcomes are read from the visible text, the requests received and the session store.
 */
using Quorvane.Api.Session;
using Quorvane.Api.Users;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.Auth;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Shell;

/// <summary>No route leads to the form, so these tests bring it out themselves.</summary>
public sealed class EmailFormTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Launch();
    private readonly RegisterPageView _page;

    public EmailFormTests()
    {
        _game.Advance(1);
        _page = _game.Engine.Scenes.ActiveScene!.GetComponentsInChildren<RegisterPageView>().Single();
        // Confirms that the launch leaves the page hidden, so what follows is due to the Show call
        // below.
        Assert.False(_page.Owner.Active);
        // This code has to come back as referralCode in the sign-up request.
        _game.Do(() => _page.SetPayload("FRIEND"));
        _game.Await(() => _page.Show());
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Without_a_presenter_the_form_sends_nothing()
    {
        LogIn();

        Assert.True(_game.Log.Has("Controller not available"));
        // The server has received nothing at all, so neither the launch nor the click sent a
        // request.
        Assert.Empty(_game.Server.Requests.All);
    }

    /// <summary>
    /// Rows follow the order of the checks, and the first failure wins. The first row also has a
    /// bad address and unequal passwords, but the empty field is what gets reported. An address
    /// needs a dot after the @ and no space. "short" has 5 characters and fails, "secret" has 6 and
    /// passes, and passwords are compared by case.
    /// </summary>
    [Theory]
    [InlineData("nobody", "secret", "", "All fields are required")]
    [InlineData("a b@c.d", "secret", "secret", "Please enter a valid email address")]
    [InlineData("a@b", "secret", "secret", "Please enter a valid email address")]
    [InlineData("a@b.c", "short", "short", "Password must be at least 6 characters long")]
    [InlineData("a@b.c", "secret", "Secret", "Passwords do not match")]
    public void A_registration_is_checked_in_order(string email, string password, string repeated, string error)
    {
        ProvidePresenter();
        Register(email, password, repeated);
        Assert.True(_game.Sees(error));

        // No time passes between the clicks, so even an attempt that failed its checks starts the
        // waiting period.
        _game.Click("Register");
        Assert.True(_game.Sees("Too soon since last request"));
    }

    [Fact]
    public void A_registration_sends_the_links_code_and_returns_to_the_sign_in_page()
    {
        ProvidePresenter();
        // The success is planted, so the test covers what the form sends and where it goes next,
        // not the server's own sign-up.
        _game.Server.Faults.Once("/auth/sign-up", Fault.Answer(200, """{"status":"success"}"""));

        Register("a@b.c", "secret", "secret");
        _game.WaitForText("Registration successful");
        _game.WaitForControl("Sign in with Google");

        Assert.Contains("\"referralCode\":\"FRIEND\"", Assert.Single(_game.Server.Requests.To("/auth/sign-up")).Body);
    }

    [Fact]
    public void A_refused_login_is_shown_and_an_accepted_one_starts_the_session()
    {
        ProvidePresenter();
        // No fault is set yet, so this refusal is the sandbox server's own answer.
        LogIn();
        _game.WaitForText("Login Failed");
        _game.Click("OK");
        _game.Advance(1);

        var (access, refresh) = _game.Server.IssueSession(PracticeAccounts.Veteran);
        // With three dollar signs only triple braces insert a value, so the single and double
        // braces of the JSON stay as written. The tokens are real ones issued by the server, since
        // the user record is then loaded with them.
        _game.Server.Faults.Once("/auth/signin/email", Fault.Answer(200, $$$"""{"data":{"accessToken":"{{{access}}}","refreshToken":"{{{refresh}}}"}}"""));
        // The fields still hold what LogIn entered, so a click is enough.
        _game.Click("Log in");

        // A loaded user shows that the session was put to use and not merely stored.
        _game.WaitFor(() => _game.Resolve<IUserRepository>().CurrentUser is not null);
        Assert.Equal(refresh, _game.Resolve<IAuthStore>().Session.RefreshToken);
    }

    /// <summary>
    /// Must run before any click that should have an effect; without it the form only logs that no
    /// controller is available. The services are resolved from the running game, so the session
    /// lands in the store that the tests read.
    /// </summary>
    private void ProvidePresenter() => _page.AuthView.Construct(new AuthFlowPresenters(
        _game.Resolve<IAuthApiService>(), _game.Resolve<IAuthStore>(), _game.Resolve<INavigationService>(), _game.Resolve<IGlobalUIService>(), _game.Engine.Clock));

    private void LogIn()
    {
        _game.Fill("you@example.com", "a@b.c");
        _game.Fill("Your password", "secret");
        _game.Click("Log in");
    }

    /// <summary>
    /// Switches to the registration fields first, then finds each one by its hint text. It returns
    /// after the click without waiting for an answer.
    /// </summary>
    private void Register(string email, string password, string repeated)
    {
        _game.Click("New account");
        _game.Fill("you@example.com", email);
        _game.Fill("Six characters or more", password);
        _game.Fill("Once more", repeated);
        _game.Click("Register");
    }
}
