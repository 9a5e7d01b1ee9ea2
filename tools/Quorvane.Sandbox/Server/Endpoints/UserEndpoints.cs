/*
 * Serves the signed-in player's profile and lets the player change name or avatar, with both
 * changes going through Profile and answering with the same full description as the plain read.
 */
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Sandbox.Server.Endpoints;

internal static class UserEndpoints
{
    public static void Map(PlayerApi api)
    {
        api.Map("GET /users", call => Describe(call.Player));
        api.Map("POST /users/username", call =>
        {
            new Profile(call.Player).Rename(call.Request.Text("username"));
            return Describe(call.Player);
        });
        api.Map("POST /users/avatar", call =>
        {
            new Profile(call.Player).ChooseAvatar(call.Request.Text("avatarId"));
            return Describe(call.Player);
        });
    }

    /// <summary>
    /// The member names become the JSON keys the client reads, so renaming one changes the wire
    /// format. "balance" is the shop balance and "balanceEarn" the game balance.
    /// </summary>
    private static object Describe(Player player) => new
    {
        player.Uid,
        player.GameId,
        player.Username,
        player.RefCode,
        player.Referrer,
        player.AvatarId,
        mail = MailEndpoints.Summary(player),
        balance = PlayerApi.Balance(player.ShopBalance),
        balanceEarn = PlayerApi.Balance(player.GameBalance),
    };
}
