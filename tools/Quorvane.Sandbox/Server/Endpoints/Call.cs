using Quorvane.Sandbox.Server.Http;
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Sandbox.Server.Endpoints;

/// <summary>A signed-in player's request. Changes to <paramref name="Player"/> are saved unless the endpoint throws.</summary>
/// <param name="Id">The id in the path, if the route has one.</param>
internal sealed record Call(Request Request, string Id, Player Player, DateTimeOffset Now)
{
    public Lab Lab => new(Player, Now);

    public Wallet Wallet => new(Player, Now);
}
