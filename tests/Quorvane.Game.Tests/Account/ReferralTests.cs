/*
 * Tests the referral window: copying the code, sharing the invitation and listing the friends who
 * joined. Copied and shared texts end up in the fake platform, where the tests read them back. The
 * friends come from the sandbox account, which a test changes before the click that fetches them.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Users;
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using Quorvane.Game.Domain;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Sandbox.Server.Rules;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Account;

public sealed class ReferralTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.AtMainMenu();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheCodeIsCopiedAndTheInvitationSharedAgainAndAgain()
    {
        var invitation = "Wow, Quorvane has brought me a great profit! \nLet's play together now and snag more rewards!\n"
            + $"Register Now {_game.Resolve<IApiConfig>().API_LANDING_URL}/invitations?ref=FERN42";
        _game.Click("Invite");
        // The second round shows that a finished share does not block the next one, and that Copy
        // puts the code back after sharing has left the invitation on the clipboard.
        for (var round = 0; round < 2; round++)
        {
            _game.Click("Copy");
            Assert.Equal("FERN42", _game.Platform.Text);

            _game.Click("Share link");
            Assert.Equal(new SharedText("text/plain", "Quorvane", invitation, "Share game"), _game.Platform.Shared[round]);
            _game.WaitForText("Invitation copied to the clipboard. Paste it to a friend!");
            _game.Step(2);
        }
    }

    [Fact]
    public void AShareLastsUntilTheGameHasTheFocusAgain()
    {
        var app = _game.Resolve<AppLifecycle>();
        _game.Click("Invite");
        // While the game lacks the focus, the first share counts as still open, so a second click
        // shares nothing until the focus returns.
        _game.Do(() => app.ReportFocus(false));
        Assert.True(Shares());
        Assert.False(Shares());

        _game.Do(() => app.ReportFocus(true));
        Assert.True(Shares());
    }

    [Fact]
    public void WithoutAUserThereIsNoCodeAndNothingToShare()
    {
        _game.Do(_game.Resolve<IUserRepository>().ClearData);
        _game.Click("Invite");

        Assert.False(Shares());
        Assert.Equal("", _game.TextOf("Referral code"));
    }

    [Fact]
    public void TheHistoryOpensOnlyOnAnAnswerAndNumbersTheFriends()
    {
        _game.Server.Faults.Once("/referrals", Fault.Refuse(400, "Not now."));
        // The range runs from 6 to 100 and follows the five friends already there, so Friend 100
        // lands in row 100.
        _game.Server.Arrange(PracticeAccounts.Veteran, player =>
            player.Referrals.AddRange(Enumerable.Range(6, 95).Select(number => new Referral($"Friend {number}", $"QV-{number}", 1234.56m))));
        _game.Click("Invite");
        _game.Click("My friends");
        _game.ExpectFailure("Not now.");
        Assert.False(_game.Sees("Friends who joined"));

        _game.Click("My friends");
        _game.WaitForText("Marlow");
        Assert.Equal(["01", "Marlow", "QV-131907", "Brought you", "184.5"], RowFrom("01"));
        // Row numbers are padded to two digits only, so 1 reads 01 while 100 stays as it is.
        Assert.Equal(["100", "Friend 100", "QV-100", "Brought you", "1,234.56"], RowFrom("100"));

        _game.Press(Key.Escape);
        // The friends vanish on the server alone, so the list has to be fetched again and must
        // drop its old rows.
        _game.Server.Arrange(PracticeAccounts.Veteran, player => player.Referrals.Clear());
        _game.Click("My friends");
        _game.WaitForText("Nobody has joined with your code yet.");
        Assert.False(_game.Sees("Marlow"));
        Assert.Equal(AppRoutes.Referral, _game.Route);
    }

    // The window is in front of the main menu, whose prices could read like a row's number.
    private IEnumerable<string> RowFrom(string number) =>
        _game.Texts.SkipWhile(text => text != "Friends who joined").SkipWhile(text => text != number).Take(5);

    private bool Shares()
    {
        // The platform keeps every share it was given, so clearing the list first makes the count
        // speak for this click alone.
        _game.Platform.Shared.Clear();
        _game.Step(2);
        _game.Click("Share link");
        return _game.Platform.Shared.Count > 0;
    }
}
