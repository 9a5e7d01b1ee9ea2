using System.Globalization;
using Quorvane.Api.Records;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Game.Shell.Account;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.Withdraw;

/// <summary>Cashes out the whole game balance: the form, its confirmation, then the one-time code.</summary>
public sealed class WithdrawPageView : AccountPageView<WithdrawHistoryItemView>
{
    public const string ConfirmPanel = "Withdraw_Confirm";
    public const string CodePanel = "Auth_PIN";
    public const string BindingPanel = "GetCode";

    private WithdrawPresenter _withdrawPresenter = null!;
    private bool _isMax;

    public required Dropdown NetworkDd { get; init; }

    public required TextField WalletAddress { get; init; }

    public required Label Amount { get; init; }

    public required Label EstimateCalculate { get; init; }

    public required Label EstimateWithdraw { get; init; }

    /// <summary>Each stands for an amount that is shown once the maximum is filled, and says so.</summary>
    public required IReadOnlyList<(Widget Amount, Widget Placeholder)> Unfilled { get; init; }

    /// <summary>Says that the estimate lacks the fees, and offers to ask for them again.</summary>
    public required Widget FeesUnknown { get; init; }

    /// <summary>What will be sent, on each sub panel that leads to sending it.</summary>
    public required IReadOnlyList<CashoutSummary> Summaries { get; init; }

    public required Button MaxWithdrawButton { get; init; }

    public required Button WithdrawButton { get; init; }

    public required Dialog SuccessWithdraw { get; init; }

    public required TextField PinTotp { get; init; }

    public required IReadOnlyList<Label> ShowPINText { get; init; }

    public required Label KeyCodeCashout { get; init; }

    public required Button CopyKeyButton { get; init; }

    public required Image BarcodeCashout { get; init; }

    /// <summary>Stands in for the picture while there is none.</summary>
    public required Widget NoBarcode { get; init; }

    // A pasted address often brings a blank along.
    private string Wallet => WalletAddress.Text.Trim();

    [Inject]
    public void Construct(WithdrawPresenter presenter, IAudioService audioService)
    {
        _withdrawPresenter = presenter;
        Connect(presenter, this, audioService);
        presenter.GetSettingCashout().Forget();
    }

    public override void SwitchSubPanel(string subPanelId, bool addToHistory = true)
    {
        base.SwitchSubPanel(subPanelId, addToHistory);

        // A code is good for one try and half a minute, so none outlives its panel, however that was left.
        ResetPINClose();
        if (subPanelId == CodePanel)
            PinTotp.Focus();
    }

    public void SetListMessage(CashoutHistoryData[]? historyData, MetaData? meta) => List.Show(historyData, meta, (row, data) => row.SetData(data));

    /// <summary>Writes the amount, the breakdown and the net for the game balance as it is now, once the maximum is filled.</summary>
    public void ShowEstimate()
    {
        if (!_isMax)
            return;
        var balance = _withdrawPresenter.UserData?.BalanceGame?.CurrentBalance ?? 0;
        var fees = _withdrawPresenter.Fees.GetValueOrDefault();
        foreach (var (amount, placeholder) in Unfilled)
            (amount.Active, placeholder.Active) = (true, false);
        Amount.Text = FormatBalance.Format(balance);
        EstimateCalculate.Text = fees.Breakdown(balance);
        EstimateWithdraw.Text = FormatBalance.Format(fees.Net(balance));
        FeesUnknown.Active = _withdrawPresenter.Fees is null;
        foreach (var summary in Summaries)
            summary.Show(Wallet, NetworkDd.SelectedText, EstimateWithdraw.Text, lacksFees: FeesUnknown.Active);
    }

    public void OnSuccessWithdraw()
    {
        AudioService.PlayOneShot(SoundIds.Claim);
        SuccessWithdraw.Present();
        RequestPage(1);
    }

    public void SetCashoutTOTPData(TOTPResponse totpData)
    {
        ShowKey(totpData.Key);
        ShowBarcode(Sprite.Decode(Convert.FromBase64String(totpData.Image ?? ""), keepsHardEdges: true));
    }

    public void OnValueWalletWithdraw(string value) => WithdrawButton.Enabled = _isMax && !string.IsNullOrWhiteSpace(value);

    public void OnValueInputPIN(string value)
    {
        foreach (var (i, box) in ShowPINText.Index())
            box.Text = i < value.Length ? value[i].ToString().Trim() : "";
    }

    public void ResetPINClose() => PinTotp.Text = "";

    public void Btn_OpenAuthPIN()
    {
        PlayButtonSound();
        SwitchSubPanel(CodePanel, addToHistory: false);
    }

    public void Btn_OpenGetCode()
    {
        PlayButtonSound();

        // The backend may answer with a new key, and the earlier one must not be scanned meanwhile.
        ShowKey(null);
        ShowBarcode(null);
        _withdrawPresenter.RequestCashoutTOTP().Forget();
        SwitchSubPanel(BindingPanel);
    }

    public void Btn_ReloadFees()
    {
        PlayButtonSound();
        _withdrawPresenter.GetSettingCashout().Forget();
    }

    protected override void OnPanelCreated()
    {
        base.OnPanelCreated();
        WithdrawButton.Enabled = false;
    }

    protected override Task LoadPage(int page, int limit) => _withdrawPresenter.GetWithdrawHistory(page, limit);

    protected override void UpdateUI(UserData userData)
    {
        base.UpdateUI(userData);
        ShowEstimate();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        BarcodeCashout.Sprite?.Dispose();
    }

    public void Btn_MaxInputWithdraw()
    {
        PlayButtonSound();
        _isMax = true;
        MaxWithdrawButton.Enabled = false;
        ShowEstimate();
        OnValueWalletWithdraw(Wallet);
    }

    public void Btn_OpenWithdrawConfirm()
    {
        PlayButtonSound();
        ShowEstimate();
        SwitchSubPanel(ConfirmPanel);
    }

    public void OnWithdrawButtonClicked()
    {
        PlayButtonSound();
        if (Wallet.Length == 0)
        {
            _withdrawPresenter.RejectInput("Wallet address is required", "Wallet address is required.");
        }
        else if (!double.TryParse(Amount.Text, NumberStyles.Number, CultureInfo.InvariantCulture, out var amount) || amount <= 0)
        {
            _withdrawPresenter.RejectInput("Invalid amount", "Invalid amount.");
        }
        else if (PinTotp.Text.Length == 0)
        {
            _withdrawPresenter.RejectInput("TOTP is required");
        }
        else
        {
            _withdrawPresenter.RequestCashout(NetworkDd.SelectedText, Wallet, PinTotp.Text).Forget();
            Back();
        }
    }

    private void ShowKey(string? key)
    {
        KeyCodeCashout.Text = key;
        CopyKeyButton.Enabled = !string.IsNullOrEmpty(key);
    }

    private void ShowBarcode(Sprite? picture)
    {
        BarcodeCashout.Sprite?.Dispose();
        BarcodeCashout.Sprite = picture;
        NoBarcode.Active = picture is null;
    }
}
