namespace Quorvane.Api.Records;

public sealed class SignInDataDto
{
    public string? AccessToken { get; set; }

    public string? RefreshToken { get; set; }
}
