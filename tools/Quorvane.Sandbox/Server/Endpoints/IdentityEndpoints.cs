/*
 * Trades a practice account's Google token for an identity token and a refresh token, and later
 * the refresh token for a new identity token. Map puts both handlers behind the same key check.
 * They share the token store: SignIn issues tokens for a session, and Refresh finds that session
 * again by its token. Refusals are 400 replies with a code as the message.
 */
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Http;
using Quorvane.Sandbox.Server.Store;

namespace Quorvane.Sandbox.Server.Endpoints;

/// <summary>The identity service's two calls, at the paths where a client looks for an emulator.</summary>
internal static class IdentityEndpoints
{
    /// <summary>
    /// Expected in the query as key; a request with another value or none is refused before its
    /// endpoint runs.
    /// </summary>
    public const string Key = "practice-identity-key-41e9";

    /// <summary>
    /// Text, not a number, and taken from the token store's constant so that a change there reaches
    /// both replies.
    /// </summary>
    private static readonly string ExpiresIn = $"{TokenStore.ShortLife.TotalSeconds}";

    public static void Map(Router router, TokenStore tokens)
    {
        void MapBehindKey(string route, Func<Request, TokenStore, Reply> endpoint) =>
            router.Map(route, (request, _) => request.QueryValue("key") == Key ? endpoint(request, tokens) : Error("API_KEY_INVALID"));

        MapBehindKey("POST /identitytoolkit.googleapis.com/v1/accounts:signInWithIdp", SignIn);
        MapBehindKey("POST /securetoken.googleapis.com/v1/token", Refresh);
    }

    private static Reply SignIn(Request request, TokenStore tokens)
    {
        if (string.IsNullOrEmpty(request.Text("requestUri")))
            return Error("MISSING_REQUEST_URI");

        // This field is itself form-encoded, so it is parsed a second time for the provider and
        // the token.
        var credential = request.Text("postBody");
        var providerId = Request.FormValue(credential, "providerId");
        var account = PracticeAccounts.All.FirstOrDefault(account => account.GoogleIdToken == Request.FormValue(credential, "id_token"));
        // An unknown token and a wrong provider get the same answer.
        if (account is null || providerId != "google.com")
            return Error("INVALID_IDP_RESPONSE");

        // Both tokens are issued for this one session, which is how a refresh leads back to the
        // same account.
        var session = Session.Open(account);
        return Reply.Json(200, new
        {
            providerId,
            localId = account.Id,
            account.DisplayName,
            idToken = tokens.Issue(TokenKind.Identity, session),
            refreshToken = tokens.Issue(TokenKind.IdentityRefresh, session),
            ExpiresIn,
        });
    }

    private static Reply Refresh(Request request, TokenStore tokens)
    {
        if (Request.FormValue(request.Body, "grant_type") != "refresh_token")
            return Error("INVALID_GRANT_TYPE");

        var token = Request.FormValue(request.Body, "refresh_token");
        if (tokens.Find(TokenKind.IdentityRefresh, token) is not { } session)
            return Error("INVALID_REFRESH_TOKEN");

        // Only the identity token is new; the refresh token goes back unchanged, so the client
        // goes on using the one it has.
        return Reply.Json(200, new
        {
            id_token = tokens.Issue(TokenKind.Identity, session),
            refresh_token = token,
            user_id = session.Account.Id,
            token_type = "Bearer",
            expires_in = ExpiresIn,
        });
    }

    private static Reply Error(string message) => Reply.Json(400, new { error = new { code = 400, message } });
}
