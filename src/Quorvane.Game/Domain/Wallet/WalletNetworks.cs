namespace Quorvane.Game.Domain.Wallet;

public static class WalletNetworks
{
    /// <summary>What deposits and withdrawals offer. A network belongs here only if its withdrawal fee is known.</summary>
    public static IReadOnlyList<string> All { get; } = ["BSC"];
}
