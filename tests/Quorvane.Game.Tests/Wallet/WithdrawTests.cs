/*
 * Plays withdrawals from the form through the confirmation to the code panel, against a sandbox
 * backend, and checks both the screen and the requests posted to /cashouts. Most tests fill the
 * form, bind an authenticator where a valid code matters, and then send. Faults are armed on the
 * server just before the request they should hit. Amounts rest on the veteran's untouched balance
 * of 1,280.5, so a test that changes it must do so after the form is filled.
 */
using Quorvane.Api.Users;
using Quorvane.Engine.Input;
using Quorvane.Engine.UI;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.Withdraw;
using Quorvane.Game.Tests.Account;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;
using static Quorvane.Game.Tests.Wallet.WalletSteps;

namespace Quorvane.Game.Tests.Wallet;

public sealed class WithdrawTests : IDisposable
{
    private const string Address = "0x52908400098527886E0F7030069857D2E4169EE7";
    private const string WalletField = "Paste your wallet address";
    private const string FeesUnknown = "Fees not loaded: they will come off this amount";

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own game and backend, and no
    /// balance or fault carries over.
    /// </summary>
    private readonly GameHarness _game = GameHarness.AtMainMenu();

    /// <summary>
    /// Asked of the server at each read, and the server's clock follows game time, so two reads may
    /// differ. Keep it in a local when it is compared later.
    /// </summary>
    private string Code => _game.Server.CurrentTotp(PracticeAccounts.Veteran);

    private (string Amount, string Breakdown, string Net) Estimate => (_game.TextOf("Amount"), _game.TextOf("Breakdown"), _game.TextOf("Net amount"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_wrong_code_is_refused_and_a_right_one_sends_what_was_confirmed_once()
    {
        // The spaces around the address must be gone from both the confirmation and the posted
        // body.
        FillForm($" {Address} ");
        BindAuthenticator();
        ReachCodePanel();
        // Five digits for six boxes, then Enter in two successive frames: only one request may
        // come of it.
        _game.Type("12345");
        _game.Press(Key.Enter);
        _game.Press(Key.Enter);
        _game.ExpectFailure("That code is not right. Check your authenticator and try again.");
        Assert.Single(_game.Posted("/cashouts"));
        Assert.True(_game.Log.Has("Request Cashout Failed: That code is not right."));

        _game.Click("Withdraw");
        _game.WaitForControl("Continue");
        // The dialog may show other texts too; these three must be among them, each as a whole
        // label.
        Assert.Superset(new HashSet<string> { Address, "BSC", "1,197.27" }, ShownIn("Confirm withdrawal"));
        _game.Click("Continue");
        _game.WaitForControl("Withdraw now");
        var code = Code;
        _game.Type(code);
        _game.Hammer("Withdraw now");

        // The history shows the net amount unrounded, where the estimate rounds it to 1,197.27.
        _game.WaitForText("1,197.2675");
        Assert.True(_game.Sees("Withdrawal requested"));
        // Skip(1) passes over the refused attempt. The exact body also shows that no amount is
        // sent.
        Assert.Equal($$"""{"network":"BSC","walletAddress":"{{Address}}","totp":"{{code}}"}""", Assert.Single(_game.Posted("/cashouts").Skip(1)).Body);
        Assert.Equal(("0", "0"), (_game.TextOf("Header game balance"), Estimate.Net));
    }

    [Fact]
    public void No_second_cashout_starts_while_the_first_is_unanswered()
    {
        FillForm();
        BindAuthenticator();
        var gate = _game.Server.Faults.Hold("/cashouts");
        Send(Code);
        // The first request must have reached the server before the second attempt, or the test
        // would prove nothing about overlap.
        _game.WaitFor(() => gate.Arrivals == 1);
        // Takes the loading screen away so that the second attempt can reach the buttons at all.
        _game.Do(_game.Resolve<IGlobalUIService>().HideLoading);

        Send(Code);
        gate.Release();

        _game.WaitForText("1,197.2675");
        Assert.Single(_game.Posted("/cashouts"));
    }

    [Fact]
    public void A_cashout_whose_answer_was_lost_still_empties_the_balance_on_screen()
    {
        FillForm();
        BindAuthenticator();
        _game.Server.Faults.Once("/cashouts", Fault.LoseAnswer);
        Send(Code);
        // The cashout took effect although its answer was lost, so what follows reports that no
        // coins are left, and the header must drop to 0.
        _game.Click("Reload");

        _game.ExpectFailure("You have no coins to withdraw yet.");
        _game.PlayUntil(() => _game.TextOf("Header game balance") == "0", "the balance to follow");
    }

    [Fact]
    public void The_estimate_and_the_confirmation_follow_the_game_balance()
    {
        FillForm();
        // 1.5% of 1,280.5 is 19.2075 and 5% is 64.025, shown as 64.03. The net is taken from the
        // unrounded parts: 1,197.2675, shown as 1,197.27.
        Assert.Equal(("1,280.5", "1,280.5 - (19.2075 (network fee) + 64.03 (tax))", "1,197.27"), Estimate);
        ReachCodePanel();

        // Changed while the code panel is open, so both the form and the panel have to follow.
        SetGameBalance(100);

        Assert.Equal(("100", "100 - (1.5 (network fee) + 5 (tax))", "93.5"), Estimate);
        Assert.Contains("93.5", ShownIn("Enter your code"));
    }

    [Fact]
    public void Unknown_fees_are_never_passed_off_as_none()
    {
        // Only the first fetch of the fees is refused; the later click on "Load the fees" gets the
        // real ones.
        _game.Server.Faults.Once("/cashouts/settings", Fault.Refuse(400, "No settings."));
        _game.OpenWithdraw();
        _game.ExpectFailure("No settings.");
        _game.Fill(WalletField, Address);
        _game.Click("Max");
        // The breakdown counts missing fees as 0, which is why the confirmation has to carry the
        // warning.
        Assert.Equal("1,280.5 - (0 (network fee) + 0 (tax))", Estimate.Breakdown);
        _game.Click("Withdraw");
        _game.WaitForText(FeesUnknown);
        _game.Click("Cancel");

        _game.Click("Load the fees");

        _game.WaitForText("1,197.27");
        ReachCodePanel();
        Assert.False(_game.Sees(FeesUnknown));
    }

    [Fact]
    public void Nothing_is_sent_without_the_maximum_an_address_a_code_and_coins()
    {
        _game.OpenWithdraw();
        _game.Fill(WalletField, Address);
        Assert.False(_game.CanClick("Withdraw"));
        _game.Click("Max");
        // Max switches itself off once the amount is at the maximum.
        Assert.Equal((true, false), (_game.CanClick("Withdraw"), _game.CanClick("Max")));
        _game.Fill(WalletField, "  ");
        Assert.False(_game.CanClick("Withdraw"));
        _game.Fill(WalletField, Address);

        Send("");
        _game.ExpectFailure("TOTP is required");
        SetGameBalance(0);
        // The code is still empty here, yet the message is about the amount, so the amount is
        // checked first.
        _game.Click("Withdraw now");
        _game.ExpectFailure("Invalid amount");

        Assert.Empty(_game.Posted("/cashouts"));
    }

    [Fact]
    public void Each_back_press_undoes_one_step_and_no_code_is_left_behind()
    {
        FillForm();
        ReachCodePanel();
        _game.Type("12 a4");
        // The space and the letter are dropped and the digits close up, which leaves three of the
        // six boxes empty.
        Assert.Equal(["1", "2", "4", "", "", ""], _game.Find<CodeField>("One-time code").Digits.Select(box => box.Text));
        _game.BackOutOf("Enter your code");
        // One press leads from the code panel to the form, not to the confirmation before it.
        Assert.False(_game.Sees("Confirm withdrawal"));

        ReachCodePanel();
        Assert.All(_game.Find<CodeField>("One-time code").Digits, box => Assert.Empty(box.Text));
        _game.Click("No code yet? Set up your authenticator");
        _game.BackOutOf("Your authenticator");
        _game.BackOutOf("Enter your code");

        _game.Click("Deposit");
        _game.WaitForRoute(AppRoutes.Deposit);
        _game.BackOutOf("Your deposits");
        _game.BackOutOf("Your withdrawals");
        Assert.Equal(AppRoutes.MainMenu, _game.Route);
    }

    [Fact]
    public void A_broken_binding_picture_is_reported_and_leaves_the_new_key_without_the_old_picture()
    {
        _game.OpenWithdraw();
        BindAuthenticator();
        // Armed after the first binding, which has left a valid picture that the second must not
        // keep.
        _game.Server.Faults.Once("/users/bind-TOTP", Success("""{"key":"NEWKEY","image":"not base 64!"}"""));

        _game.Click("Set up authenticator");

        _game.WaitForText("Failed");
        _game.WaitForText("NEWKEY");
        Assert.Null(_game.Find<Image>("Authenticator QR code").Sprite);
        Assert.True(_game.Log.Has("Failed to Request TOTP: System.FormatException"));
    }

    [Fact]
    public void A_reused_row_shows_its_new_record_only()
    {
        _game.OpenWithdraw();
        // The first page must be in before the fault is armed, or its request would use up the
        // single answer.
        _game.WaitForText("299.2");
        _game.Server.Faults.Once("/cashouts", Success("""
            [{"amount":1,"fee":2,"status":"ACCEPTED","createdAt":"2024-03-05T12:00:00",
              "txHash":"0x0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ"},
             {"amount":1234.567891,"status":"lost","createdAt":"soon"}]
            """));

        _game.Click("Next page");

        _game.WaitForText("1,234.56789");
        // In the first row, 1 minus a fee of 2 stops at 0, and the hash keeps its first and last
        // 20 characters. In the second, the unknown status and unreadable date turn blank, and the
        // hash label is not shown, so three texts remain.
        Assert.Equal(
            [["0", "Accepted", "March 5, 2024", "0x0123456789abcdefgh...GHIJKLMNOPQRSTUVWXYZ"], ["1,234.56789", "", ""]],
            _game.RowTexts<WithdrawHistoryItemView>());
    }

    private HashSet<string> ShownIn(string dialog) => [.. _game.Find<Widget>(dialog).ShownTexts()];

    /// <summary>
    /// Changes only the user cached in the game; the backend keeps its own balance. The user must
    /// already be loaded.
    /// </summary>
    private void SetGameBalance(double balance) =>
        _game.Do(() => _game.Resolve<IUserRepository>().UpdateCachedUser(user => user.BalanceGame!.CurrentBalance = balance));

    private void FillForm(string address = Address)
    {
        _game.OpenWithdraw();
        // A row of the history: once it shows, the page's own request to /cashouts is over and
        // cannot meet a fault that the test arms next.
        _game.WaitForText("299.2");
        _game.Fill(WalletField, address);
        _game.Click("Max");
        // The net differs from 1,280.5 only when the fees have arrived, so this waits for them
        // too.
        _game.WaitForText("1,197.27");
    }

    /// <summary>
    /// Needs the withdraw window open. The copied key is compared with the one the backend holds
    /// for the account.
    /// </summary>
    private void BindAuthenticator()
    {
        _game.Click("Set up authenticator");
        _game.Click("Copy the key");
        Assert.Equal(_game.Veteran.Authenticator!.Key, _game.Platform.Text);
        Assert.NotNull(_game.Find<Image>("Authenticator QR code").Sprite);
        _game.Click("Done");
    }

    private void ReachCodePanel()
    {
        _game.Click("Withdraw");
        _game.Click("Continue");
        _game.WaitForControl("Withdraw now");
    }

    /// <summary>
    /// Types without clicking a box, so the panel must take the focus itself. Returns without
    /// waiting for the answer; the caller waits for what it expects.
    /// </summary>
    private void Send(string code)
    {
        ReachCodePanel();
        _game.Type(code);
        _game.Click("Withdraw now");
    }
}
