namespace Quorvane.Game.Services.SignIn;

/// <summary>Who asks for a Google sign-in. It always asks for the e-mail address and an ID token, and for nothing else.</summary>
/// <param name="ClientSecret">Google wants it from desktop clients even with PKCE.</param>
/// <param name="Authority">The address of the OpenID provider.</param>
public sealed record GoogleSignInConfiguration(string WebClientId, string ClientSecret, string Authority)
{
    /// <summary>Keeps the credentials out of logs.</summary>
    public override string ToString() => nameof(GoogleSignInConfiguration);
}
