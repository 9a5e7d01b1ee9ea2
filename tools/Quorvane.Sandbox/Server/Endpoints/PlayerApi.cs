using Quorvane.Sandbox.Server.Http;
using Quorvane.Sandbox.Server.Rules;
using Quorvane.Sandbox.Server.Store;

namespace Quorvane.Sandbox.Server.Endpoints;

/// <summary>Maps routes below the API's root, behind the deployment's bearer and, for most, the player's access token.</summary>
internal sealed class PlayerApi(Router router, PlayerStore players, TokenStore tokens, TimeProvider time)
{
    public const string Bearer = "practice-bearer-7f3a";

    public static object Balance(decimal currentBalance) => new { currentBalance };

    /// <summary>An endpoint that needs no sign-in.</summary>
    public void MapPublic(string route, Func<Request, Reply> endpoint) => MapBehindBearer(route, (request, _) => endpoint(request));

    /// <summary>A signed-in player's endpoint, run in one transaction. It gives the data, or a whole <see cref="Reply"/>.</summary>
    public void Map(string route, Func<Call, object?> endpoint) => MapBehindBearer(route, (request, id) =>
        players.Use(SessionOf(request).Account, player =>
        {
            var result = endpoint(new Call(request, id, player, time.GetUtcNow()));
            return result as Reply ?? Reply.Success(result);
        }));

    public Session SessionOf(Request request) =>
        tokens.Find(TokenKind.Access, request.Header("x-access-token")) ?? throw new RefusedException("Access token expired.", 401);

    private void MapBehindBearer(string route, Func<Request, string, Reply> endpoint) =>
        router.Map(route.Replace(" ", " " + Request.ApiRoot), (request, id) => request.Header("Authorization") == $"Bearer {Bearer}"
            ? endpoint(request, id)
            : Reply.Error(403, "This app is not allowed to use the practice server."));
}
