/*
 * Carries the account record answered to a sign-up. It holds no access or refresh token, so the
 * record alone cannot open a session. Absent values stay null, but an unset Id reads 0.
 */
namespace Quorvane.Api.Records;

public sealed class SignUpDataDto
{
    public Guid? Uid { get; set; }

    public string? GoogleId { get; set; }

    public string? AppleId { get; set; }

    public DateTime? EmailVerifiedAt { get; set; }

    public string? Status { get; set; }

    public DateTime? DeactivatedAt { get; set; }

    public string? BankPin { get; set; }

    public DateTime CreatedAt { get; set; }

    public DateTime UpdatedAt { get; set; }

    public int Id { get; set; }

    public string? GameId { get; set; }

    public string? Username { get; set; }

    public string? Email { get; set; }

    public string? Referrer { get; set; }

    public string? RefCode { get; set; }
}
