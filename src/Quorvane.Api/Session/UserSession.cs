namespace Quorvane.Api.Session;

/// <summary>The backend session in memory. The default value is the empty, signed-out session.</summary>
public readonly record struct UserSession(string? AccessToken, string? RefreshToken, DateTime Expiry)
{
    public bool IsAuthenticated => !string.IsNullOrEmpty(AccessToken);

    /// <summary>Leaves the tokens out, so that a session is safe in a log line.</summary>
    public override string ToString() => IsAuthenticated ? "signed in" : "signed out";
}
