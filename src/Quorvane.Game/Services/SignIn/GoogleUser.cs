namespace Quorvane.Game.Services.SignIn;

public sealed record GoogleUser(string DisplayName, string IdToken)
{
    /// <summary>Keeps the token out of logs.</summary>
    public override string ToString() => DisplayName;
}
