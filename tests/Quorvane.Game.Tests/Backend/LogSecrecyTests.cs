/*
 * Checks that secrets stay out of the log when they arrive in an answer, are quoted back by the
 * server or sit in a malformed token. Each test provokes the case against its own sandbox and then
 * searches the recorded log. Where something should be logged, the test asks for that as well, so
 * that silence does not pass for secrecy.
 */
using Quorvane.Game.Features.Withdraw;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;

namespace Quorvane.Game.Tests.Backend;

public sealed class LogSecrecyTests
{
    [Theory]
    [InlineData("""{"data":{"accessToken":"hush","RefreshToken":"hush2","bankPin":"hush3"}}""")]
    [InlineData("""{"data":{"key":"hush","image":"hush2","link":"otpauth://totp/x?secret=hush"}}""")]
    [InlineData("""{"data":[{"user":{"access\u0054oken":"hush"}}]}""")]
    [InlineData("""{"data":"{\"accessToken\":\"hush\"}"}""")]
    [InlineData("""{"data":{"accessToken":"hush""")]
    [InlineData("""{"data":thush}""")]
    [InlineData("<html>hush</html>")]
    public void ASecretInAnAnswerIsLeftOut(string body)
    {
        using var h = BackendHarness.SignedIn();
        h.Server.Faults.Once("/users", Fault.Answer(400, body));

        var answer = h.GetUser();

        Assert.True(h.Log.Has("[API] Response (400): "));
        Assert.DoesNotContain("hush", string.Join('\n', h.Log.Lines.Append(answer.Message)));
    }

    [Fact]
    public void SecretsThatTheServerQuotesBackAreLeftOut()
    {
        using var h = new BackendHarness("API_SALT_PASSWORD=pepper");
        h.SignIn(PracticeAccounts.Veteran);
        string[] always = [h.Store.Session.AccessToken!, h.Store.Session.RefreshToken!, h.Config.API_BEARER, "pepper"];
        // The quote in the password is escaped in JSON, so a plain search of the raw body would
        // miss it.
        h.Server.Faults.Once("/auth/signin/email", Fault.Refuse(400, $"Bad pa\"ssword for {string.Join(' ', always)}"));
        h.Server.Faults.Once("/cashouts", Fault.Refuse(400, "Code 918273 is wrong"));

        h.Await(() => h.Auth.LoginAsync("a@b", "pa\"ssword"));
        var refusal = h.Await(() => new CashoutApiService(h.Config, h.Api).RequestCashoutAsync(new() { Totp = "918273" }));

        Assert.Equal("Code *** is wrong", refusal.ErrorMessage);
        // One mask stands for the password and four for the quoted values: two tokens, the bearer
        // and the salt password.
        Assert.True(h.Log.Has("Bad *** for *** *** *** ***"));
        Assert.True(h.Log.Has("Code *** is wrong"));
        // The part behind the quote is searched for by itself, to catch a password masked only up
        // to there.
        Assert.All([.. always, "ssword", "918273"], secret => Assert.False(h.Log.Has(secret), secret));
    }

    [Fact]
    public void TheAuthenticatorIsLeftOutButTheFeesAreNot()
    {
        using var h = BackendHarness.SignedIn();
        var cashouts = new CashoutApiService(h.Config, h.Api);

        var binding = h.Await(() => cashouts.GetBindTOTPAsync()).Data!;
        h.Await(() => cashouts.GetCashoutSettingsAsync());

        // The first 20 characters are enough to catch an image that was logged in shortened form.
        Assert.False(h.Log.Has(binding.Key!) || h.Log.Has(binding.Image![..20]));
        Assert.True(h.Log.Has("BSC_FEE"));
    }

    [Fact]
    public void ATokenThatIsNoHeaderIsNeitherSentNorLogged()
    {
        using var h = new BackendHarness();
        // The line break would begin a second header, so the call has to fail before anything is
        // sent, and without quoting the token.
        h.Store.SetSession("hush\r\nx-admin: 1", "refresh", 3600);

        Assert.False(h.GetUser().IsSuccess);
        Assert.Empty(h.Server.Requests.All);
        Assert.False(h.Log.Has("hush"));
    }
}
