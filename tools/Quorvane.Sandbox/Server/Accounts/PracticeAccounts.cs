/*
 * Holds the practice accounts as shared instances, each pairing an id with the function that
 * builds its starting player.
 */
namespace Quorvane.Sandbox.Server.Accounts;

public static class PracticeAccounts
{
    public static PracticeAccount Newcomer { get; } = new("newcomer", NewcomerState.Create)
    {
        DisplayName = "Newcomer",
        Blurb = "A fresh start, with gems for a first lab.",
    };

    public static PracticeAccount Veteran { get; } = new("veteran", VeteranState.Create)
    {
        DisplayName = "Veteran",
        Blurb = "Two busy labs, a full inbox and coins to spare.",
    };

    /// <summary>
    /// Stays below the two properties: static initializers run in textual order, so above them it
    /// would hold nulls.
    /// </summary>
    public static IReadOnlyList<PracticeAccount> All { get; } = [Newcomer, Veteran];
}
