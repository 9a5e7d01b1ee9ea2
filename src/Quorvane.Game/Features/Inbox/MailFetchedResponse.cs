namespace Quorvane.Game.Features.Inbox;

/// <summary>The summary of the inbox.</summary>
public sealed class MailFetchedResponse
{
    public bool HaveUnreadInbox { get; set; }

    public int UnreadCount { get; set; }
}
