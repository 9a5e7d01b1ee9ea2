using Quorvane.Engine.Platform;

namespace Quorvane.Api.Session;

public sealed class AuthStore(IProtectedStorage storage, TimeProvider time) : IAuthStore
{
    /// <summary>Where protected storage keeps the refresh token.</summary>
    public const string TokenKey = "auth-token";

    /// <summary>The lifetime that every session is given. Real expiry is learnt from the backend's answers.</summary>
    public const int SessionSeconds = 3600;

    public event Action<UserSession>? OnSessionChanged;

    public UserSession Session { get; private set; }

    public bool IsLoggedIn => Session.IsAuthenticated;

    public int Generation { get; private set; }

    public void SetSession(string? accessToken, string? refreshToken, int expiresInSeconds)
    {
        refreshToken ??= "";
        if (refreshToken != storage.Get(TokenKey))
            storage.Set(TokenKey, refreshToken);
        if (refreshToken != Session.RefreshToken)
            Generation++;
        Session = new UserSession(accessToken, refreshToken, time.GetUtcNow().UtcDateTime.AddSeconds(expiresInSeconds));
        OnSessionChanged?.Invoke(Session);
    }

    public void ClearSession()
    {
        Generation++;
        Session = default;
        try
        {
            OnSessionChanged?.Invoke(Session);
        }
        finally
        {
            // A listener that fails must not leave the player signed in for the next run.
            storage.Delete(TokenKey);
            storage.Flush();
        }
    }

    public bool IsTokenExpired() => !IsLoggedIn || time.GetUtcNow().UtcDateTime >= Session.Expiry;
}
