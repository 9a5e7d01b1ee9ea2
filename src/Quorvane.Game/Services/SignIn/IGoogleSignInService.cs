namespace Quorvane.Game.Services.SignIn;

/// <summary>The way in: from the Google account, through the identity service, to a backend session. Call it on the main thread.</summary>
public interface IGoogleSignInService
{
    /// <summary>Starts a sign-in, which ends on the main menu or on an alert. No failure reaches the caller.</summary>
    void OnSignInGoogleClicked(string? referralCode, CancellationToken ct = default);

    /// <summary>Signs out of the identity service and of the Google account, and disconnects that. Never throws.</summary>
    void SafeSignOut();

    /// <summary>Signs out now, and clears the backend session two frames later.</summary>
    Task ClearSessionAsync();

    /// <summary>Cancels the sign-in if it waits for the player to choose an account; false when none does.</summary>
    bool TryCancel();
}
