/*
 * Drives the inbox against the sandbox backend: opening messages, paging, claiming rewards, and
 * answers that are refused, late or lost. xUnit builds a new instance for each test case, so every
 * case has its own game and server state, which Dispose ends. The tests wait through OpenInbox and
 * Read until the wanted message is on show, then compare the screen with the requests and the
 * account on the server. A fault has to be set before the click whose request it is meant for.
 */
using Quorvane.Engine.Input;
using Quorvane.Game.Domain;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Sandbox.Server.Rules;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Account;

public sealed class InboxTests : IDisposable
{
    private const string FirstTitle = "Keeper of the week";
    private const string GiftTitle = "A gift from the bunnies";
    private const string Claims = "/mails/messages/*/claim";
    private const string Openings = "/mails/messages/*/open";

    private readonly GameHarness _game = GameHarness.AtMainMenu();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyTheFirstListOpensAMessageAndReusedRowsKeepNoMarks()
    {
        OpenInbox();
        // Opening the inbox opens the first message by itself, which gives the one Opened mark.
        Assert.Equal((1, 3), (Marks("Opened"), Marks("Unread")));

        _game.Click("Next page");
        // A row that kept its mark from the first page would hold this count above zero.
        _game.PlayUntil(() => Marks("Unread") == 0 && _game.CanClick("Close"));
        Assert.Equal(0, Marks("Opened"));

        _game.Click("Close");
        _game.PlayUntil(() => !_game.Sees(FirstTitle));
        _game.Click("Inbox");
        _game.PlayUntil(() => Marks("Unread") == 3);
        Assert.Equal((1, FirstTitle), (Marks("Opened"), _game.TextOf("Message title")));
        // The three lists are the first page, the next page and the reopened inbox; only the first
        // of them led to an opening.
        Assert.Equal((3, 1), (_game.Sent("/mails/messages"), _game.Sent(Openings)));
    }

    [Fact]
    public void AnEmptyFirstListOpensNothingThenOrLater()
    {
        // Only the first list is empty; reopening the inbox gets the real messages, and even then
        // none may open by itself.
        _game.Server.Faults.Once("/mails/messages", Fault.Answer(200, """{"status":"success","data":[]}"""));
        _game.Click("Inbox");
        _game.WaitForText("No messages yet. News and gifts will arrive here.");
        _game.Click("Close");
        _game.Click("Inbox");

        _game.WaitForControl(FirstTitle);
        Assert.Equal(0, _game.Sent(Openings));
        Assert.False(_game.Sees("Claim"));
    }

    /// <summary>
    /// Claim and Claimed exclude each other, and a message without a reward shows neither of them.
    /// </summary>
    [Theory]
    [InlineData("Snow on Aurora Ridge", false, false, false)]
    [InlineData(GiftTitle, true, true, false)]
    [InlineData("Thanks for spreading the word", true, false, true)]
    public void TheRewardPartFollowsTheMessage(string title, bool reward, bool claim, bool claimed)
    {
        OpenInbox();
        Read(title);

        Assert.Equal((reward, claim, claimed), (_game.Sees("Reward"), _game.Sees("Claim"), _game.Sees("Claimed")));
    }

    [Fact]
    public void AClaimIsSentOnceAndSetsTheBalanceThatTheBackendNames()
    {
        OpenInbox();
        Read(GiftTitle);
        Assert.Equal("12.5", _game.TextOf("Reward amount"));
        // The balance changes behind the client's back, so only the figure in the claim's answer
        // gives 2,000 + 12.5 = 2,012.5; adding the reward to the balance already on screen would
        // not.
        _game.Server.Arrange(PracticeAccounts.Veteran, player => player.GameBalance = 2000);

        _game.Hammer("Claim");
        _game.WaitForControl("Great");
        Assert.Equal("12.5", _game.TextOf("Claimed amount"));
        _game.Press(Key.Escape);

        _game.PlayUntil(() => _game.Balances.Game == "2,012.5" && !_game.Sees("Great"));
        Assert.Equal(("2,012.5", AppRoutes.Inbox), (_game.TextOf("Header game balance"), _game.Route));
        Assert.True(_game.Sees("Claimed") && !_game.Sees("Claim"));
        Assert.EndsWith("/mail-3/claim", Assert.Single(_game.Server.Requests.To(Claims)).Path, StringComparison.Ordinal);
    }

    [Fact]
    public void AfterARefusedOpeningTheClaimIsStillForTheMessageOnShow()
    {
        OpenInbox();
        // The first message has been opened by now, so the refusal meets the opening of the gift
        // and leaves the first message on show.
        _game.Server.Faults.Once(Openings, Fault.Refuse(404, "That message is gone."));
        _game.Click(GiftTitle);
        _game.ExpectFailure("That message is gone.");

        _game.Click("Claim");
        _game.WaitForControl("Great");
        Assert.Equal(FirstTitle, _game.TextOf("Message title"));
        Assert.Equal("mail-1", Assert.Single(_game.Veteran.Ledger, entry => entry.Kind == LedgerKind.ClaimMail).Subject);
    }

    [Fact]
    public void LateAnswersNeitherSwapTheMessageNorMarkAnotherAsClaimed()
    {
        // Held before the inbox is opened, because the inbox asks for this opening by itself.
        var firstOpening = _game.Server.Faults.Hold("/mails/messages/mail-1/open");
        var claim = _game.Server.Faults.Hold(Claims);
        _game.Click("Inbox");
        Read(GiftTitle);
        _game.Click("Claim");
        _game.WaitFor(() => claim.Arrivals == 1);

        // The late opening takes the loading overlay down while the claim is still under way.
        firstOpening.Release();
        // A second claim while the first is unanswered must send nothing; the count of one at the
        // end proves it.
        _game.Click("Claim");
        Assert.Equal(GiftTitle, _game.TextOf("Message title"));

        Read(FirstTitle);
        claim.Release();
        _game.Click("Great");
        // The first message must still offer its own reward, although the gift's claim was
        // answered while it was on show.
        _game.WaitForControl("Claim");
        Assert.Equal(("1,293", 1), (_game.TextOf("Header game balance"), _game.Sent(Claims)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardPaidWithoutWordOfTheBalanceStillShowsInIt(bool answerIsLost)
    {
        OpenInbox();
        // Either way the server has paid, but the client is not told the new balance and has to
        // get it by another route.
        _game.Server.Faults.Once(Claims, answerIsLost ? Fault.LoseAnswer : Fault.Corrupt(_ => """{"status":"success"}"""));
        _game.Click("Claim");
        if (answerIsLost)
        {
            // Reload repeats the claim, which the server now refuses because the first one went
            // through.
            _game.Click("Reload");
            _game.ExpectFailure("You have already claimed this reward.");
        }

        _game.PlayUntil(() => _game.TextOf("Header game balance") == "1,330.5");
        Assert.Equal(1330.5m, _game.Veteran.GameBalance);
    }

    private int Marks(string name) => _game.Engine.Ui.ShownWidgets().Count(widget => widget.Name == name);

    private void OpenInbox()
    {
        _game.Click("Inbox");
        _game.WaitForControl("Claim");
    }

    private void Read(string title)
    {
        _game.Click(title);
        // The title has to appear twice, in its row and above the message, so the row alone does
        // not end the wait.
        _game.PlayUntil(() => _game.Texts.Count(text => text == title) > 1 && _game.TextOf("Message title") == title);
    }
}
