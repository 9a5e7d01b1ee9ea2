using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Sandbox.Server.Accounts;

/// <summary>No name, no referrer and no place, but gems for the first place and several animals.</summary>
internal static class NewcomerState
{
    private const string Welcome =
        "Your lab coat is waiting! Unlock Clover Meadow, put an animal into a tube and collect its coins when the work is done. "
        + "Feed the hungry and heal the sick, and they go straight back to work.\n\nHere are a few coins to start your savings.";

    public static Player Create(DateTimeOffset now) => new()
    {
        GameId = "QV-204817",
        RefCode = "SPROUT",
        ShopBalance = 500,
        Mail = [new Letter("mail-1", "Welcome to Quorvane", Welcome, Reward: 10, now)],
    };
}
