/*
 * Hands out random tokens and keeps one row for each, holding its hash, kind, account, session and
 * expiry. Issue writes the row, and Find hashes the presented token the same way to look it up.
 * Revoking deletes rows by session, account or kind, after which Find returns null for those
 * tokens.
 */
using System.Security.Cryptography;
using System.Text;
using Quorvane.Sandbox.Server.Accounts;

namespace Quorvane.Sandbox.Server.Store;

/// <summary>Issues and checks tokens. Only their hashes are stored, so the database signs nobody in.</summary>
internal sealed class TokenStore(Database database, TimeProvider time)
{
    public static readonly TimeSpan ShortLife = TimeSpan.FromHours(1);
    private static readonly TimeSpan LongLife = TimeSpan.FromDays(90);

    /// <summary>
    /// Expiry is stored and compared in UTC ticks, so life is added as ticks too.
    /// </summary>
    private long Now => time.GetUtcNow().UtcTicks;

    public string Issue(TokenKind kind, Session session)
    {
        // 48 hex digits carry 192 random bits.
        var token = RandomNumberGenerator.GetHexString(48, lowercase: true);
        var life = kind is TokenKind.Refresh or TokenKind.IdentityRefresh ? LongLife : ShortLife;
        // Clears expired rows only when a token is issued, so Find must check expiry itself. Both
        // count a token as expired at the exact tick.
        database.Run("DELETE FROM tokens WHERE expires <= $1", Now);
        database.Run("INSERT INTO tokens VALUES ($1, $2, $3, $4, $5)", Hash(token), kind, session.Account.Id, session.Id, Now + life.Ticks);
        return token;
    }

    /// <summary>Opens a session with the backend.</summary>
    public (string AccessToken, string RefreshToken) IssuePair(PracticeAccount account)
    {
        // Both tokens share one session id, so a single Revoke ends them together.
        var session = Session.Open(account);
        return (Issue(TokenKind.Access, session), Issue(TokenKind.Refresh, session));
    }

    /// <returns>The token's session, or null when it is missing, unknown, of another kind or expired.</returns>
    public Session? Find(TokenKind kind, string? token) =>
        database.Run("SELECT account, session FROM tokens WHERE hash = $1 AND kind = $2 AND expires > $3", Hash(token ?? ""), kind, Now)
            is [var accountId, var sessionId]
            ? new Session(PracticeAccounts.All.Single(account => account.Id == accountId), sessionId)
            : null;

    public void Revoke(Session session) => database.Run("DELETE FROM tokens WHERE session = $1", session.Id);

    public void RevokeAll(PracticeAccount account) => database.Run("DELETE FROM tokens WHERE account = $1", account.Id);

    public void RevokeAll(TokenKind kind) => database.Run("DELETE FROM tokens WHERE kind = $1", kind);

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
