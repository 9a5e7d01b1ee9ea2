/*
 * Carries a sign-in's two tokens, each turned to null on assignment if unsendable.
 */
namespace Quorvane.Api.Records;

public sealed class SignInDataDto
{
    public string? AccessToken { get; set => field = HeaderText.OrNull(value); }

    public string? RefreshToken { get; set => field = HeaderText.OrNull(value); }
}
