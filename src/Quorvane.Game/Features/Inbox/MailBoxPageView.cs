/*
 * Shows what MailBoxPresenter supplies: a page of messages in the list, and the opened message
 * with its reward beside it. Page loads and claims go out to the presenter, and the public Set and
 * OnUpdate methods put results on screen. The presenter's MessageId decides which row is marked
 * when the list is filled.
 */
using Quorvane.Api.Records;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Game.Shell.Account;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.Inbox;

/// <summary>The list of messages, and beside it the opened one with its reward.</summary>
public sealed class MailBoxPageView : AccountPageView<MessageItemView>
{
    private MailBoxPresenter _mailBoxPresenter = null!;

    /// <summary>Stands in for <see cref="Detail"/> until a message is opened.</summary>
    public required Widget NoDetail { get; init; }

    public required Widget Detail { get; init; }

    public required Label TittleMsg { get; init; }

    public required Label DateMsg { get; init; }

    public required Label Message { get; init; }

    public required ScrollView MessageScroll { get; init; }

    public required Widget ClaimPanel { get; init; }

    public required Label AmountClaim { get; init; }

    public required Widget MessageClaim { get; init; }

    public required Widget MessageClaimed { get; init; }

    public required Dialog SuccessClaimInbox { get; init; }

    /// <summary>The reward on the success panel.</summary>
    public required Label ClaimedAmount { get; init; }

    [Inject]
    public void Construct(MailBoxPresenter presenter, IAudioService audioService)
    {
        // LoadPage relies on this field, so it is set before the base class is connected.
        _mailBoxPresenter = presenter;
        Connect(presenter, this, audioService);
    }

    public void SetListMessage(MailData[]? mailsData, MetaData? meta) => List.Show(mailsData, meta, (row, mail) =>
    {
        row.SetData(mail, _mailBoxPresenter);
        // Marked anew with each fill, so that the opened message keeps its mark when its page of
        // the list is shown again.
        row.SelectIndicator(mail.Id == _mailBoxPresenter.MessageId);
    });

    public void SetDetailMessage(MailData data)
    {
        // Goes through all the rows, because the mark of the message opened before has to be
        // cleared as well.
        foreach (var row in List.Rows)
            row.SelectIndicator(row.Id == data.Id);

        (NoDetail.Active, Detail.Active) = (false, true);
        TittleMsg.Text = data.Title;
        DateMsg.Text = RowFormat.DateAndTime(data.CreatedAt);
        Message.Text = data.Message;
        // The scroll view is reused for each message, so without this a new one could open partway
        // down.
        MessageScroll.Position = 0;
        // A message that is not claimable hides the whole reward panel; the amount and the claim
        // state are still set beneath it.
        ClaimPanel.Active = data.IsClaimable;
        AmountClaim.Text = FormatBalance.Format(data.AttachmentValue);
        ShowClaimed(data.IsClaimed);
    }

    /// <param name="isStillShown">False when another message was opened meanwhile, which must keep its own reward.</param>
    /// <param name="reward">What the claimed message carried, to be said on the success panel.</param>
    public void OnUpdateClaimedMessage(bool isStillShown, double reward)
    {
        // The sum comes in as an argument because AmountClaim may already show the reward of
        // another message.
        ClaimedAmount.Text = FormatBalance.Format(reward);
        AudioService.PlayOneShot(SoundIds.Claim);
        SuccessClaimInbox.Present();
        if (isStillShown)
            ShowClaimed(true);
    }

    protected override Task LoadPage(int page, int limit) => _mailBoxPresenter.GetListMessage(page, limit);

    public void OnClaimClicked()
    {
        PlayButtonSound();
        _mailBoxPresenter.ClaimMessage().Forget();
    }

    /// <summary>
    /// Sets both from one flag, so that the button and the claimed chip are never active together.
    /// </summary>
    private void ShowClaimed(bool isClaimed) => (MessageClaim.Active, MessageClaimed.Active) = (!isClaimed, isClaimed);
}
