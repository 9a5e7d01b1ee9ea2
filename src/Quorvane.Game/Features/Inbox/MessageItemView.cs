using Quorvane.Engine.Scenes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Inbox;

/// <summary>A row of the inbox. A click opens its message.</summary>
public sealed class MessageItemView : Component<Button>
{
    private MailBoxPresenter? _mailBoxPresenter;

    public required Label Title { get; init; }

    public required Label Date { get; init; }

    public required Widget UnreadIndicator { get; init; }

    public required Widget SelectedIndicator { get; init; }

    public string? Id { get; private set; }

    public void SetData(MailData data, MailBoxPresenter mailBoxPresenter)
    {
        Id = data.Id;
        Title.Text = data.Title;
        Date.Text = RowFormat.Date(data.CreatedAt);
        UnreadIndicator.Active = !data.IsRead;
        _mailBoxPresenter = mailBoxPresenter;
    }

    /// <summary>Marks the row of the message on show, which is thereby read, also when it opened by itself.</summary>
    public void SelectIndicator(bool isActive)
    {
        SelectedIndicator.Active = isActive;
        if (isActive)
            UnreadIndicator.Active = false;
    }

    public void OnClickMessage()
    {
        _mailBoxPresenter?.OpenMessage(Id).Forget();
        UnreadIndicator.Active = false;
        GlobalResolver.Audio?.PlayOneShot(SoundIds.ButtonGeneral);
    }
}
