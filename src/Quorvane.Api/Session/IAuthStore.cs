namespace Quorvane.Api.Session;

/// <summary>The player's backend session. Only the refresh token outlives a run.</summary>
public interface IAuthStore
{
    /// <summary>Raised inside every set and every clear, a mere refresh included, with the new session.</summary>
    event Action<UserSession>? OnSessionChanged;

    UserSession Session { get; }

    bool IsLoggedIn { get; }

    /// <summary>
    /// Advances when a session begins and at every <see cref="ClearSession"/>, before the listeners run, and never for a refresh.
    /// Work that reads it before a wait and finds it changed afterwards belongs to a session that has ended.
    /// </summary>
    int Generation { get; }

    void SetSession(string? accessToken, string? refreshToken, int expiresInSeconds);

    void ClearSession();

    bool IsTokenExpired();
}
