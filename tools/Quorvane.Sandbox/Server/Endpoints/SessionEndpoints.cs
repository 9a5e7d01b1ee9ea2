/*
 * Exchanges an identity token for an access and refresh token pair, renews access tokens, and ends
 * sessions or whole accounts. Map wires each route to a handler that gets only the request, so
 * sign-out and deactivation look up the session themselves through the PlayerApi. Token state
 * lives in the TokenStore and player state in the PlayerStore; nothing is kept here.
 */
using Quorvane.Sandbox.Server.Http;
using Quorvane.Sandbox.Server.Store;

namespace Quorvane.Sandbox.Server.Endpoints;

/// <summary>Signing in and out, refreshing, and deleting the account.</summary>
internal static class SessionEndpoints
{
    public static void Map(PlayerApi api, PlayerStore players, TokenStore tokens)
    {
        api.MapPublic("POST /auth/signin/oauth", request => SignIn(request, players, tokens));
        api.MapPublic("POST /auth/signin/email", RefusePassword);
        api.MapPublic("POST /auth/sign-up", RefusePassword);
        api.MapPublic("POST /auth/refresh", request => Refresh(request, tokens));
        api.MapPublic("POST /refresh", request => Refresh(request, tokens));
        api.MapPublic("POST /auth/signout", request =>
        {
            tokens.Revoke(api.SessionOf(request));
            return Reply.Success(null);
        });

        // Nothing is left of the account, so its next sign-in starts afresh.
        api.MapPublic("POST /users/deactivate", request =>
        {
            // The account is read from the session first, because both the revoking and the
            // deletion are keyed by it.
            var account = api.SessionOf(request).Account;
            tokens.RevokeAll(account);
            players.Delete(account);
            return Reply.Success(null);
        });
    }

    private static Reply SignIn(Request request, PlayerStore players, TokenStore tokens)
    {
        // The pattern both tests the lookup and unpacks the account, so a null result ends here
        // with 401 before any player is touched or token issued.
        if (tokens.Find(TokenKind.Identity, request.Text("OAuthToken")) is not { Account: var account })
            return Reply.Error(401, "That sign-in could not be verified. Please try again.");

        // A bad code in an invitation link must not keep anybody out; the main menu asks for one again.
        if (request.Text("referrer") is { Length: > 0 } code)
            players.Use(account, player => ReferralEndpoints.TryJoin(player, code, players));

        var (accessToken, refreshToken) = tokens.IssuePair(account);
        return Reply.Success(new { accessToken, refreshToken });
    }

    private static Reply RefusePassword(Request request) =>
        Reply.Error(403, "Practice accounts have no password. Choose one from the list.");

    /// <summary>
    /// The header is read only when the JSON body has no text member "refreshToken"; an empty
    /// string there still counts as present. Success returns a new access token alone, so the
    /// client goes on using its refresh token.
    /// </summary>
    private static Reply Refresh(Request request, TokenStore tokens) =>
        tokens.Find(TokenKind.Refresh, request.Text("refreshToken") ?? request.Header("x-refresh-token")) is { } session
            ? Reply.Success(new { accessToken = tokens.Issue(TokenKind.Access, session) })
            : Reply.Error(440, "Token expired.");
}
