using Quorvane.Game.Domain;
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Game.Tests.Resilience;

/// <summary>A way to something that chance alone would rarely reach. The monkey follows it loosely.</summary>
/// <param name="Goal">The route or the kind of ledger entry that it leads to.</param>
/// <param name="Root">The root route that it starts from; null for any.</param>
/// <param name="Steps">The captions to click. A star stands for any ending.</param>
internal sealed record Errand(string Goal, string? Root, params string[] Steps)
{
    public static IReadOnlyList<Errand> All { get; } =
    [
        new(Booked(LedgerKind.UnlockPlace), AppRoutes.MainMenu, "Unlock place *", "Unlock", "Confirm"),
        new(Booked(LedgerKind.BuyAnimal), AppRoutes.InGame, "Buy *", "Choose *", "Confirm Buy"),
        new(Booked(LedgerKind.Feed), AppRoutes.InGame, "Feed *", "Confirm Feed"),
        new(Booked(LedgerKind.Heal), AppRoutes.InGame, "Heal *", "Confirm Heal"),
        new(Booked(LedgerKind.Collect), AppRoutes.InGame, "Collect *"),
        new(Booked(LedgerKind.ClaimMail), null, "Inbox", "Keeper of the week", "Claim"),
        new(Booked(LedgerKind.Deposit), null, "Open deposit", "Enter an amount", "Deposit", "Create invoice", "Pay"),
        new(Booked(LedgerKind.Cashout), null,
            "Open withdraw", "Paste your wallet address", "Max", "Withdraw", "Continue", "One-time code", "Withdraw now"),
        new("Photo", AppRoutes.InGame, "Photo mode", "Take photo"),
        new(AppRoutes.Profile, null, "Profile", "Change avatar", "Avatar *", "Use this one"),
        new(AppRoutes.Referral, null, "Invite", "My friends"),
        new(AppRoutes.Auth, null, "Settings", "Sign out", "Yes, sign out"),
    ];

    /// <summary>Keeps a ledger entry apart from the route of the same name.</summary>
    public static string Booked(LedgerKind kind) => $"booked {kind}";
}
