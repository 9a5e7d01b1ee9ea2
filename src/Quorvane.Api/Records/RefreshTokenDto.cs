/*
 * Carries a renewed access token, null when no header could carry it.
 */
namespace Quorvane.Api.Records;

public sealed class RefreshTokenDto
{
    public string? AccessToken { get; set => field = HeaderText.OrNull(value); }
}
