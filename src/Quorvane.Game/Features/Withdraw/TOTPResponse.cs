namespace Quorvane.Game.Features.Withdraw;

/// <summary>What an authenticator app needs to make this account's one-time codes. Never to be logged.</summary>
public sealed class TOTPResponse
{
    public string? Key { get; set; }

    /// <summary>An image file in Base64, without a prefix.</summary>
    public string? Image { get; set; }
}
