using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Sandbox.Server.Accounts;

/// <summary>An account that the chooser offers in place of a Google account.</summary>
public sealed class PracticeAccount
{
    internal PracticeAccount(string id, Func<DateTimeOffset, Player> startingState) => (Id, StartingState) = (id, startingState);

    public string Id { get; }

    public required string DisplayName { get; init; }

    /// <summary>One line that tells what the account starts with.</summary>
    public required string Blurb { get; init; }

    /// <summary>What the chooser hands over, and the identity endpoint accepts.</summary>
    public string GoogleIdToken => $"practice-google-token-{Id}";

    internal Func<DateTimeOffset, Player> StartingState { get; }
}
