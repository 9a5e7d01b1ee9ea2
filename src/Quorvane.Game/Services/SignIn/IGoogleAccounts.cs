namespace Quorvane.Game.Services.SignIn;

/// <summary>The Google account chooser.</summary>
public interface IGoogleAccounts
{
    /// <summary>Lets the player choose an account. Cancelling the token closes whatever waits for the choice.</summary>
    /// <exception cref="GoogleSignInException">The sign-in failed, or the player refused it.</exception>
    Task<GoogleUser?> SignInAsync(GoogleSignInConfiguration configuration, CancellationToken ct);

    /// <summary>Ends the current sign-in; the account's consent stays.</summary>
    void SignOut();

    /// <summary>Withdraws the consent that the last account gave to this app.</summary>
    void Disconnect();
}
