/*
 * Drives the deposit window: the form, the confirmation sub-panel, the list of invoices and the
 * payment page. The amount is parsed when the confirmation opens and again when it is accepted,
 * then goes to DepositPresenter, which answers through OnCreateInvoiceSuccess, SetListMessage or
 * DisplayNoticeDoubleInvoice. A new invoice does not open its payment page: the first page of the
 * list is reloaded, and its rows call OnOpenPayment. Construct has to run before any of this, as
 * it supplies the presenter and the platform services.
 */
using Quorvane.Api.Records;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Deposit;

/// <summary>Makes invoices and opens their payment pages. Only the backend's push says that one was paid.</summary>
public sealed class DepositPageView : AccountPageView<DepositHistoryItemView>
{
    public const string ConfirmPanel = "Invoice_Confirm";
    /// <summary>
    /// Both shown beside the amount and sent with the invoice, so the currency that the player
    /// confirms is the one requested.
    /// </summary>
    public const string Ticker = "USDT";

    private const string EmptyAmount = "Amount input field is empty.";
    private const string InvalidAmount = "Invalid amount";

    private DepositPresenter _depositPresenter = null!;
    private IWebViewFactory _webViews = null!;
    private IExternalBrowser _browser = null!;
    /// <summary>
    /// Made at the first payment and reused for later ones; closing it only hides it.
    /// </summary>
    private PaymentPage? _paymentPage;
    /// <summary>
    /// Null until a balance has been seen.
    /// </summary>
    private double? _shopBalance;

    public required TextField Amount { get; init; }

    /// <summary>Says how an amount is written, and when what is typed is no number.</summary>
    public required FieldHint AmountHint { get; init; }

    public required Dropdown NetworkDd { get; init; }

    public required Label ConfirmAmount { get; init; }

    public required Label ConfirmNetwork { get; init; }

    public required Dialog NoticeDoubleInvoice { get; init; }

    /// <summary>Tells that the payment page has opened outside the game.</summary>
    public required Dialog NoticeSystemBrowser { get; init; }

    [Inject]
    public void Construct(DepositPresenter presenter, IAudioService audioService, IWebViewFactory webViews, IExternalBrowser browser)
    {
        (_depositPresenter, _webViews, _browser) = (presenter, webViews, browser);
        Connect(presenter, this, audioService);
    }

    public void SetListMessage(HistoryData[]? historyData, MetaData? meta) => List.Show(historyData, meta, (row, data) => row.SetData(data, this));

    public void OnCreateInvoiceSuccess() => RequestPage(1);

    public void DisplayNoticeDoubleInvoice(bool shouldDisplay)
    {
        if (shouldDisplay)
            NoticeDoubleInvoice.Present();
        else
            NoticeDoubleInvoice.Dismiss();
    }

    public void OnOpenPayment(string paymentUrl)
    {
        // Checked before a web view is made, so a bad address neither creates nor shows a payment
        // page.
        if (!WebAddress.TryParse(paymentUrl, out var address))
        {
            _depositPresenter.RejectInput("This invoice has no valid payment address.", $"Payment URL is not http or https: {paymentUrl}");
            return;
        }

        _paymentPage ??= Owner.Add(new PaymentPage(_webViews.Create(), Btn_CloseWebView, OpenInSystemBrowser));
        _paymentPage.Open(address);
    }

    protected override void OnPanelCreated()
    {
        base.OnPanelCreated();
        Amount.OnValueChanged += ShowAmountHint;
    }

    protected override Task LoadPage(int page, int limit) => _depositPresenter.GetDepositHistory(page, limit);

    protected override void UpdateUI(UserData userData)
    {
        base.UpdateUI(userData);

        // Only a deposit raises the shop balance, and its row must not go on asking to be paid.
        var shopBalance = userData.BalanceShop?.CurrentBalance;
        // A comparison with null is false, so the first balance seen does not count as a deposit.
        // After that, a rise from 10 to 25 reloads the page that the player is on, and a fall from
        // 25 to 10 reloads nothing.
        if (shopBalance > _shopBalance && IsEnabled)
            RequestPage(List.Page);
        _shopBalance = shopBalance;
    }

    public void Btn_OpenInvoiceConfirm()
    {
        PlayButtonSound();
        if (Amount.Text.Length == 0)
        {
            _depositPresenter.RejectInput(EmptyAmount);
            return;
        }

        // Said where it was typed: a confirmation of no amount would only ask to be refused.
        if (DepositAmount.Parse(Amount.Text) is not { } amount)
        {
            ShowAmountHint(Amount.Text);
            Amount.Focus();
            return;
        }

        ConfirmAmount.Text = $"{DepositAmount.Format(amount)} {Ticker}";
        ConfirmNetwork.Text = NetworkDd.SelectedText;
        SwitchSubPanel(ConfirmPanel);
    }

    /// <summary>
    /// Follows each change of the text. Empty text gets the plain advice, as nothing wrong has been
    /// typed yet. "12,5" and a lone "." are rejected, while "12." passes, so the player is not
    /// scolded between the point and the next digit.
    /// </summary>
    private void ShowAmountHint(string text)
    {
        if (text.Length > 0 && DepositAmount.Parse(text) is null)
            AmountHint.Reject($"\u201C{text}\u201D is not a number. Write digits and one point, such as 12.5.");
        else
            AmountHint.Advise();
    }

    public void OnCreateInvoiceClicked()
    {
        PlayButtonSound();
        if (DepositAmount.Parse(Amount.Text) is not { } amount)
        {
            _depositPresenter.RejectInput(Amount.Text.Length == 0 ? EmptyAmount : InvalidAmount);
        }
        else if (amount <= 0)
        {
            // Parse admits no sign, so what arrives here is zero, typed as "0" or "0.00" for
            // example.
            _depositPresenter.RejectInput("Amount must be greater than zero.");
        }
        else
        {
            // Not awaited: the confirmation is left at once, and the outcome arrives later through
            // the presenter's calls to this view.
            _depositPresenter.CreateInvoice(NetworkDd.SelectedText, amount, Ticker).Forget();
            Back();
        }
    }

    private void Btn_CloseWebView()
    {
        AudioService.PlayOneShot(SoundIds.ButtonClose);
        _paymentPage?.Active = false;
    }

    private void OpenInSystemBrowser(WebAddress address)
    {
        // Hidden first, since the payment page fills the screen and would cover the notice or the
        // error.
        _paymentPage?.Active = false;
        if (_browser.Open(address))
            NoticeSystemBrowser.Present();
        else
            _depositPresenter.InvokeError($"No browser could be opened. Pay your invoice at this address:\n{address}");
    }
}
