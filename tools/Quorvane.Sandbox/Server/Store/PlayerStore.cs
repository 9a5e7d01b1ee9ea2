using System.Text.Json;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Sandbox.Server.Store;

/// <summary>Keeps each player as one JSON document. An account with none begins from its starting state.</summary>
internal sealed class PlayerStore(Database database, TimeProvider time)
{
    /// <summary>While set, every charge of this kind is booked a second time. See <see cref="SandboxServer.ChargeTwice"/>.</summary>
    public LedgerKind? ChargeTwice { get; set; }

    /// <summary>
    /// Loads the player, runs the work and saves what it changed, in one transaction: a check and the charge that
    /// follows it cannot be parted, and a refusal halfway changes nothing.
    /// </summary>
    public T Use<T>(PracticeAccount account, Func<Player, T> work) => database.InTransaction(() =>
    {
        var before = database.Run("SELECT state FROM players WHERE account = $1", account.Id)?[0];
        var player = before is null ? account.StartingState(time.GetUtcNow()) : JsonSerializer.Deserialize<Player>(before)!;
        player.ChargeTwice = ChargeTwice;
        var result = work(player);
        var after = JsonSerializer.Serialize(player);
        if (after != before)
            database.Run("INSERT OR REPLACE INTO players VALUES ($1, $2)", account.Id, after);
        return result;
    });

    public Player Read(PracticeAccount account) => Use(account, player => player);

    public void Change(PracticeAccount account, Action<Player> edit) => Use(account, player =>
    {
        edit(player);
        return player;
    });

    public void Delete(PracticeAccount account) => database.Run("DELETE FROM players WHERE account = $1", account.Id);
}
