using OtpNet;

namespace Quorvane.Sandbox.Server.Rules;

/// <summary>The secret shared with the player's authenticator app.</summary>
/// <param name="Key">In Base32, as the player types it.</param>
public sealed record Authenticator(string Key)
{
    /// <summary>The time step of the last accepted code. A code is good once.</summary>
    public long LastStep { get; set; }

    private Totp Totp => new(Base32Encoding.ToBytes(Key));

    public string CodeAt(DateTimeOffset now) => Totp.ComputeTotp(now.UtcDateTime);

    internal static Authenticator Create() => new(Base32Encoding.ToString(KeyGeneration.GenerateRandomKey(20)));

    internal void Redeem(string? code, DateTimeOffset now)
    {
        if (!Totp.VerifyTotp(now.UtcDateTime, code ?? "", out var step, VerificationWindow.RfcSpecifiedNetworkDelay))
            throw new RefusedException("That code is not right. Check your authenticator and try again.");
        if (step <= LastStep)
            throw new RefusedException("That code has been used. Wait for the next one.");

        LastStep = step;
    }
}
