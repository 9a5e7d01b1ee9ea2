using Quorvane.Game.Services.SignIn;

namespace Quorvane.Testing;

public sealed class FakeGoogleAccounts : IGoogleAccounts
{
    /// <summary>What the player does at the chooser; by default, picks an account at once.</summary>
    public Func<CancellationToken, Task<GoogleUser?>> Choose { get; set; } =
        _ => Task.FromResult<GoogleUser?>(new GoogleUser("Test Player", "google-id-token"));

    public GoogleSignInConfiguration? Configuration { get; private set; }

    /// <summary>The names of the operations called, in order.</summary>
    public List<string> Calls { get; } = [];

    public Task<GoogleUser?> SignInAsync(GoogleSignInConfiguration configuration, CancellationToken ct)
    {
        Calls.Add(nameof(SignInAsync));
        Configuration = configuration;
        return Choose(ct);
    }

    public void SignOut() => Calls.Add(nameof(SignOut));

    public void Disconnect() => Calls.Add(nameof(Disconnect));
}
