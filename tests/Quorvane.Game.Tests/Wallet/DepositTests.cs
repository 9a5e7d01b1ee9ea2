/*
 * Walks through the deposit window of a running game: entering an amount, confirming it, creating
 * the invoice, paying on a page in a fake web view, and the list of earlier deposits. Confirm and
 * Order go through the form and let the sandbox make the invoice. OpenWith and OpenPayment instead
 * plant one history record, which gives a test control over its status, dates and payment address.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.Deposit;
using Quorvane.Game.Tests.Account;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;
using SkiaSharp;
using static Quorvane.Game.Tests.Wallet.WalletSteps;

namespace Quorvane.Game.Tests.Wallet;

public sealed class DepositTests : IDisposable
{
    private const string Invoices = "/deposit/invoice";
    private const string History = "/deposit/histories";
    private const string PaymentTitle = "Pay your invoice";
    private const string Opening = "Opening the payment page...";
    private const string LoadFailed = "The payment page could not be loaded.";

    private readonly GameHarness _game = GameHarness.AtMainMenu();

    /// <summary>
    /// Fails unless the platform lists exactly one web view, so each use also checks that paying
    /// again has not added a second.
    /// </summary>
    private FakeWebView Web => Assert.Single(_game.Platform.WebViews);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_invoice_is_made_once_as_confirmed_and_its_payment_raises_the_balance_and_completes_its_row()
    {
        _game.OpenDeposit();
        // The leading zero must vanish: the player confirms 1,234.567 and the server gets the
        // number 1234.567.
        Confirm("01234.567");
        Assert.Equal("1,234.567 USDT", _game.TextOf("Amount to confirm"));
        _game.Hammer("Create invoice");
        _game.WaitForControl("Pay");
        // One post after the hammering shows that repeated presses order one invoice. No web view
        // may exist before Pay is clicked.
        Assert.Equal("""{"amount":1234.567,"network":"BSC","ticker":"USDT"}""", Assert.Single(_game.Posted(Invoices)).Body);
        Assert.Empty(_game.Platform.WebViews);

        _game.Click("Pay");
        using var browser = new HttpClient(new HttpClientHandler { UseProxy = false });
        // Plays the payer: a post to the invoice's page settles it in the sandbox, which then
        // tells the game. The shop balance goes from 2,450 to 3,684.567, shown as 3,684.57.
        _game.Await(() => browser.PostAsync(Web.Addresses[0].Url, null));

        _game.WaitForControl("Great!");
        Assert.Equal("3,684.57", _game.TextOf("Deposit shop balance"));
        _game.BackOutOf("Deposit received");
        _game.BackOutOf(PaymentTitle);
        _game.PlayUntil(() => !_game.Sees("Pending"), "the row to complete");
        Assert.Equal(("3,684.57", AppRoutes.Deposit), (_game.TextOf("Header shop balance"), _game.Route));
    }

    [Fact]
    public void A_pending_deposit_gets_its_notice_and_any_other_refusal_the_alert()
    {
        _game.OpenDeposit();
        // Only the first order meets this refusal. The second goes through and stays unpaid, which
        // is why the sandbox turns down the third.
        _game.Server.Faults.Once(Invoices, Fault.Refuse(400, "Too much."));
        Order("5");
        _game.ExpectFailure("Too much.");
        Order("5");
        _game.WaitForControl("Pay");

        Order("6");

        _game.WaitForText("Deposit pending");
        // The pending notice takes the place of the general alert, though the refusal is still
        // logged.
        Assert.False(_game.Sees("Failed"));
        Assert.True(_game.Log.Has("Create Invoice Failed: You have a pending deposit"));
        _game.BackOutOf("Deposit pending");
        Assert.Equal(AppRoutes.Deposit, _game.Route);
    }

    [Fact]
    public void An_amount_that_is_not_a_number_is_said_at_its_field_and_only_a_number_is_confirmed()
    {
        _game.OpenDeposit();
        _game.Click("Deposit");
        _game.ExpectFailure("Amount input field is empty.");
        Assert.False(_game.Sees("Confirm deposit"));

        // Several of these would pass a lenient number parser: "1,5" with a group separator,
        // "1e9", "NaN", "Infinity" and " 5". The last is a digit in Unicode but not one of 0 to 9.
        foreach (var text in (string[])["12,5abc", "1,5", "NaN", "1e9", "-3", "1.2.3", ".", " 5", "Infinity", "٣"])
        {
            _game.Fill("Enter an amount", text);
            _game.Press(Key.Enter);
            _game.Advance(0.5f);
            Assert.False(_game.Sees("Confirm deposit") || _game.Sees("Failed"), text);
            Assert.Equal($"“{text}” is not a number. Write digits and one point, such as 12.5.", _game.TextOf("Amount hint"));
        }

        // Zero is a number, so it gets as far as the confirmation and is refused there, before
        // anything is posted. The hint must also be back to its usual text after the mistakes
        // above.
        Order("0.0");
        _game.ExpectFailure("Amount must be greater than zero.");
        Assert.Equal("Digits and one point, such as 25 or 12.5", _game.TextOf("Amount hint"));
        Assert.Empty(_game.Posted(Invoices));
    }

    [Fact]
    public void The_payment_page_is_made_once_below_its_band_and_reports_to_the_log()
    {
        OpenPayment("https://pay.example/1");
        _game.WaitForText(Opening);
        Assert.Equal(((1280, 620, 1f), true), (Web.Size, Web.Visible));
        _game.Do(() => Web.FinishLoading(SKColors.White));
        _game.Do(() => Web.Post("paid"));
        Assert.False(_game.Sees(Opening));
        Assert.Equal("document.body.style.backgroundColor = 'white';", Assert.Single(Web.Scripts).Trim());
        Assert.Superset(
            new HashSet<string> { "Started loading: https://pay.example/1", "Loaded: https://pay.example/1", "JS Message: paid" }, _game.Log.Lines.ToHashSet());

        _game.Click("Back to the game");
        Assert.False(Web.Visible);
        _game.Click("Pay");

        // Going back only hides the web view. The second Pay loads the address again in the same
        // view, hence two addresses, and the list behind it is not fetched again.
        Assert.Equal((2, true), (Web.Addresses.Count, Web.Visible));
        Assert.Single(_game.Server.Requests.To(History));
    }

    [Fact]
    public void A_page_that_fails_to_load_can_be_tried_again_but_a_refused_link_leaves_its_page_standing()
    {
        OpenPayment("https://pay.example/1");
        _game.Do(() => Web.Fail("No route"));
        _game.WaitForText(LoadFailed);
        Assert.Contains("WebView Error: No route", _game.Log.On(LogChannel.Error));

        _game.Click("Try again");
        _game.Do(() => Web.FinishLoading(SKColors.White));
        // The same kind of error after the page has finished concerns a link on it, so the page
        // stays. The two addresses are the first load and the retry.
        _game.Do(() => Web.Fail("Refused a link"));

        Assert.Equal((2, false), (Web.Addresses.Count, _game.Sees(LoadFailed)));
    }

    [Fact]
    public void Without_an_embedded_browser_the_system_one_opens_and_without_that_the_address_is_shown()
    {
        OpenPayment("https://pay.example/1");
        _game.Do(Web.FailToStart);
        _game.BackOutOf("Pay in your browser");

        _game.Click("Pay");
        _game.BackOutOf(PaymentTitle);
        // This failure arrives after the player has left the payment window and must open nothing.
        // The one address expected below comes from the first attempt.
        _game.Do(Web.FailToStart);
        Assert.Equal(["https://pay.example/1"], _game.Platform.OpenedAddresses);

        _game.Platform.HasBrowser = false;
        _game.Click("Pay");
        _game.Do(Web.FailToStart);
        _game.ExpectFailure("No browser could be opened. Pay your invoice at this address:\nhttps://pay.example/1");
        Assert.False(_game.Sees(PaymentTitle));
    }

    /// <summary>
    /// The address comes with the server's record, and with these schemes it must reach neither the
    /// embedded browser nor the system one.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void Only_a_web_address_is_opened(string url)
    {
        OpenPayment(url);

        _game.ExpectFailure("This invoice has no valid payment address.");
        Assert.Empty(_game.Platform.WebViews);
        Assert.Empty(_game.Platform.OpenedAddresses);
    }

    [Fact]
    public void Opening_the_window_again_reloads_the_list_into_rows_that_forget_their_last_record()
    {
        OpenWith("""
            {"amount":5,"status":"Completed","createdAt":"2024-03-05T14:07:00","expiredAt":"2024-03-05T14:37:00","paymentUrl":"https://pay.example/1"}
            """);
        _game.Click("Show the expiry");
        Assert.Equal([["5", "USDT", "March 5, 2024 14:07", "Completed", "Pay", "Payable until", "March 5, 2024 14:37"]], _game.RowTexts<DepositHistoryItemView>());
        _game.BackOutOf("Your deposits");

        // This record lacks the date, expiry and address that the first one had, so anything left
        // over in a reused row would show up as an extra or filled cell.
        OpenWith("""{"amount":1234.5,"status":"EXPIRED"}""");

        _game.WaitForText("1,234.5");
        Assert.Equal([["1,234.5", "USDT", "", "Expired"]], _game.RowTexts<DepositHistoryItemView>());
    }

    private void OpenWith(string record)
    {
        // Has to be planted before the window opens, since opening it sends the request that uses
        // this answer.
        _game.Server.Faults.Once(History, Success($"[{record}]"));
        _game.OpenDeposit();
    }

    private void OpenPayment(string url)
    {
        OpenWith($$"""{"amount":5,"status":"pending","paymentUrl":"{{url}}"}""");
        _game.Click("Pay");
    }

    private void Confirm(string amount)
    {
        _game.Fill("Enter an amount", amount);
        _game.Click("Deposit");
        _game.WaitForControl("Create invoice");
    }

    private void Order(string amount)
    {
        Confirm(amount);
        _game.Click("Create invoice");
    }
}
