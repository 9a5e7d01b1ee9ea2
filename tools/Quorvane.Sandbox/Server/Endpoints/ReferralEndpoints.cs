/*
 * Lists the keepers who joined with a player's code and lets a player enter a code once. Both
 * routes draw on Others, which reads the remaining practice players from the store. A join is
 * recorded only as the joining player's Referrer, and the other side's list is worked out from it.
 */
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Rules;
using Quorvane.Sandbox.Server.Store;

namespace Quorvane.Sandbox.Server.Endpoints;

/// <summary>The valid codes are the suggested one and the other practice account's.</summary>
internal static class ReferralEndpoints
{
    public static void Map(PlayerApi api, PlayerStore players)
    {
        // Stored referrals come first; a practice account that joined with this code follows, with
        // a total of 0.
        api.Map("GET /referrals", call => call.Player.Referrals.Concat(
            from other in Others(call.Player, players)
            where other.Referrer == call.Player.RefCode
            select new Referral(other.Username ?? "New keeper", other.GameId, TotalReceived: 0)));

        api.Map("POST /referrals/input-code", call =>
        {
            // TryJoin returns false for this case too, so it is checked first to give its own
            // message and status.
            if (call.Player.Referrer is not null)
                throw new RefusedException("You have already entered a referral code.", 409);
            if (!TryJoin(call.Player, call.Request.Text("referralCode") ?? "", players))
                throw new RefusedException("That is not another keeper's code. Check it and try again.");
            return null;
        });
    }

    /// <returns>False when the code is not valid, or the player has a referrer already.</returns>
    public static bool TryJoin(Player player, string code, PlayerStore players)
    {
        // Stored codes are upper case, so " sprout " matches SPROUT.
        code = code.Trim().ToUpperInvariant();
        // A player's own code fails, because Others leaves that player out.
        var isValid = code == Catalogue.SuggestedReferralCode || Others(player, players).Any(other => other.RefCode == code);
        if (!isValid || player.Referrer is not null)
            return false;

        player.Referrer = code;
        return true;
    }

    /// <summary>
    /// Players are told apart by RefCode, so two accounts must not share one. The query is lazy and
    /// reads the store whenever it is enumerated.
    /// </summary>
    private static IEnumerable<Player> Others(Player player, PlayerStore players) =>
        PracticeAccounts.All.Select(players.Read).Where(other => other.RefCode != player.RefCode);
}
