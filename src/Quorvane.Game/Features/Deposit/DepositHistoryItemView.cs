/*
 * Shows one invoice of the history list and lets the player open its payment page or look up its
 * expiry. DepositTemplate builds the row and wires its two buttons, and the page view fills it
 * through SetData. That has to come before a press of the pay button, which uses the page and the
 * address stored there.
 */
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Deposit;

/// <summary>One invoice, with the way to its payment page while it has one.</summary>
public sealed class DepositHistoryItemView : Component
{
    private DepositPageView _depositPageView = null!;
    private string? _paymentUrl;

    public required Label Amount { get; init; }

    public required Label Date { get; init; }

    public required Widget PaymentObj { get; init; }

    public required Widget ExpiredObj { get; init; }

    public required Label Expired { get; init; }

    public required StatusMarks Status { get; init; }

    public void SetData(HistoryData data, DepositPageView depositPageView)
    {
        _depositPageView = depositPageView;
        _paymentUrl = data.PaymentUrl;
        Amount.Text = RowFormat.Amount(data.Amount);
        Date.Text = RowFormat.DateAndTime(data.CreatedAt);
        Expired.Text = RowFormat.DateAndTime(data.ExpiredAt);
        // Hides the expiry button along with the pay button, as both sit in this one widget.
        PaymentObj.Active = !string.IsNullOrEmpty(_paymentUrl);
        // Closed at each fill, so a row given another invoice doesn't keep the expiry that was
        // opened for the last one.
        ExpiredObj.Active = false;
        Status.Show(data.Status);
    }

    public void Btn_OpenUrl()
    {
        GlobalResolver.Audio?.PlayOneShot(SoundIds.ButtonGeneral);
        if (string.IsNullOrEmpty(_paymentUrl))
            LoggerService.Warning("Payment URL is empty.");
        else
            _depositPageView.OnOpenPayment(_paymentUrl);
    }

    public void Btn_ShowExpired()
    {
        GlobalResolver.Audio?.PlayOneShot(SoundIds.ButtonGeneral);
        ExpiredObj.Active = !ExpiredObj.Active;
    }
}
