/*
 * Lists, opens and claims the letters in the player's Mail. Claim goes through Open, so claiming a
 * letter also marks it as read. The handlers change the player they are given, and PlayerApi's
 * transaction saves that when they return.
 */
using Quorvane.Sandbox.Server.Http;
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Sandbox.Server.Endpoints;

internal static class MailEndpoints
{
    public static void Map(PlayerApi api)
    {
        api.Map("GET /mails", call => Summary(call.Player));
        api.Map("GET /mails/messages", call => Reply.Paged(call.Request, call.Player.Mail, Describe));
        api.Map("GET /mails/messages/{id}/open", call => Describe(Open(call)));
        api.Map("POST /mails/messages/{id}/claim", Claim);
    }

    public static object Summary(Player player)
    {
        var unreadCount = player.Mail.Count(letter => !letter.IsRead);
        return new { haveUnreadInbox = unreadCount > 0, unreadCount };
    }

    /// <summary>
    /// Changes state although its route is a GET: the letter counts as read from here on. An
    /// unknown id is refused as not found.
    /// </summary>
    private static Letter Open(Call call)
    {
        var letter = call.Player.Mail.Find(letter => letter.Id == call.Id) ?? throw RefusedException.NotFound("message");
        letter.IsRead = true;
        return letter;
    }

    private static object Claim(Call call)
    {
        // The read mark set here is lost if a refusal below throws, since nothing is saved then.
        var letter = Open(call);
        if (letter.Reward == 0)
            throw new RefusedException("This message has no reward.");
        if (letter.IsClaimed)
            throw new RefusedException("You have already claimed this reward.", 409);

        // The entry and the claimed mark are saved together or not at all, so a repeated claim
        // meets the 409 above and does not pay again.
        call.Player.Book(new LedgerEntry(LedgerKind.ClaimMail, letter.Id, Game: letter.Reward));
        letter.IsClaimed = true;
        return new { balanceEarn = PlayerApi.Balance(call.Player.GameBalance) };
    }

    /// <summary>
    /// Both category and isClaimable depend on the reward alone. A claimed reward stays claimable
    /// here, so a client must also look at IsClaimed.
    /// </summary>
    private static object Describe(Letter letter) => new
    {
        attachmentValue = letter.Reward,
        letter.Id,
        category = letter.Reward > 0 ? "reward" : "news",
        letter.Title,
        letter.Message,
        letter.IsRead,
        isClaimable = letter.Reward > 0,
        letter.IsClaimed,
        createdAt = letter.SentAt,
    };
}
