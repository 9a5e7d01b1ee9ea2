/*
 * Drives a WebSocketService against the harness's server and checks what pushed messages and
 * closed connections lead to. The constructor caches a user, then wires the socket and a
 * SocketMessageDispatcher so that balances and connection changes land in two lists. Open starts a
 * connection and waits for its event, and TickUntil ticks the socket until a condition holds. The
 * tests then compare the lists with the recorded panels and the log.
 */
using Quorvane.Game.Services.Push;

namespace Quorvane.Game.Tests.Backend;

public sealed class PushChannelTests : IDisposable
{
    private readonly BackendHarness _h = BackendHarness.SignedIn();
    private readonly WebSocketService _socket = new();
    private readonly List<string> _events = [];
    private readonly List<double> _balances = [];

    public PushChannelTests()
    {
        // Loaded before the handler below is added, so this first load leaves no entry in
        // _balances.
        _h.Await(() => _h.Users.GetUserData());
        _h.Users.OnUserDataUpdated += user => _balances.Add(user!.BalanceShop!.CurrentBalance);
        _socket.OnConnected += () => Note("open");
        _socket.OnDisconnected += () => Note("closed");
        new SocketMessageDispatcher(_socket, _h.Users, _h.Ui, _h.Store).Initialize();
    }

    public void Dispose()
    {
        _h.Do(_socket.Dispose);
        _h.Dispose();
    }

    [Fact]
    public void NothingThatIsPushedStopsTheDepositsBehindIt()
    {
        Open();
        var session = _h.Store.Session;
        // None of these may change a balance or open a panel, not even "Deposit" with a capital.
        // The long text has 2 << 20 = 2,097,152 characters. Two entries carry the session's
        // tokens, which gives the log check at the end something to catch.
        string[] junk =
        [
            "", "null", "[1]", "{{{", $"bad token {session.AccessToken}", new string('x', 2 << 20),
            """{"type":"Deposit","data":{"currentBalance":1}}""",
            """{"type":"deposit"}""",
            """{"type":"deposit","data":{}}""",
            """{"type":"deposit","data":7}""",
            """{"type":"deposit","data":"\ud800"}""",
            """{"type":"deposit","data":{"currentBalance":"NaN"}}""",
            $$"""{"type":"notice","data":"Renew {{session.RefreshToken}}"}""",
        ];

        foreach (var text in junk)
            _h.Server.Sockets.Push(text);
        // One byte per fragment splits the two-byte ë, so "Zoë" reaches the log only if the bytes
        // are joined before they are decoded.
        _h.Server.Sockets.Push("""{"status":"Zoë","type":"deposit","data":{"currentBalance":99.25}}""", fragmentBytes: 1);
        // Also a deposit, though the key is in capitals and the data is a string that itself holds
        // JSON.
        _h.Server.Sockets.Push("""{"TYPE":"deposit","data":"{\"currentBalance\":12.5}"}""");
        TickUntil(() => _balances.Count == 2);

        Assert.Equal([99.25, 12.5], _balances);
        Assert.Equal(["deposit", "deposit"], _h.Ui.Shown);
        Assert.Equal(["open"], _events);
        Assert.True(_h.Log.Has("Zoë"));
        Assert.False(_h.Log.Has(session.AccessToken!) || _h.Log.Has(session.RefreshToken!));
    }

    [Fact]
    public void ADepositWithNoUserCachedStillOpensThePanel()
    {
        Open();
        _h.Users.ClearData();
        _h.Server.Sockets.Push("""{"type":"deposit","data":{"currentBalance":5}}""");
        TickUntil(() => _h.Ui.Shown.Count == 1);
        Assert.Empty(_balances);
    }

    [Fact]
    public void EveryCloseIsReportedOnce()
    {
        var first = Open();
        // Connecting again replaces the first connection: its task is over once the second is
        // open, and its "closed" falls between the two "open" events.
        var second = Open();
        Assert.True(first.IsCompletedSuccessfully);
        Assert.False(second.IsCompleted);

        _h.Server.Sockets.Drop();
        _h.Await(() => second);
        Assert.True(_h.Log.Has("Connection closed with code Abnormal"));

        var third = Open();
        _h.Log.Clear();
        _h.Do(_socket.Disconnect);
        // Finds nothing left to close and must add no event: three connections give three pairs.
        _h.Do(_socket.Disconnect);
        _h.Await(() => third);

        Assert.True(_h.Log.Has("Connection closed with code Normal"));
        Assert.Equal(["open", "closed", "open", "closed", "open", "closed"], _events);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("ws://127.0.0.1:1/ws")]
    [InlineData("not an address")]
    public void AFailedAttemptIsAnErrorAndThenAnAbnormalClose(string? url)
    {
        // Both tokens contain "hush", so one search of the log covers them.
        _h.Await(() => _socket.ConnectServer(url ?? _h.Config.WEBSOCKET_URL, "u", "hush&a=b", "hush=="));

        Assert.Equal(["closed"], _events);
        Assert.Collection(
            _h.Log.Lines.TakeLast(2),
            line => Assert.Contains("[WebSocketService] Error: ", line),
            line => Assert.EndsWith("closed with code Abnormal", line));
        Assert.False(_h.Log.Has("hush"));
        if (url is null)
            Assert.Equal("/ws?userUid=u&accessToken=hush&a=b&refreshToken=hush==", _h.Server.Requests.All[^1].Target);
    }

    [Fact]
    public void OnlyTheLatestOfOverlappingCallsCounts()
    {
        Open();
        // Connect does not wait for the opening, so the next Open overtakes this attempt. Only the
        // two calls to Open reach /ws.
        var overtaken = Connect();
        Open();
        _h.Await(() => overtaken);
        Assert.Equal(2, _h.Sent("/ws"));

        // Called off before it opens, this attempt adds no event of its own. The last "closed"
        // belongs to the connection before it.
        var unwanted = Connect();
        _h.Do(_socket.Disconnect);
        _h.Await(() => unwanted);

        _h.WaitFor(() => _h.Server.Sockets.OpenCount == 0);
        Assert.Equal(["open", "closed", "open", "closed"], _events);
    }

    /// <summary>
    /// A change reported on another thread is noted under a different text, which fails the
    /// comparison with the expected events.
    /// </summary>
    private void Note(string change) => _events.Add(SynchronizationContext.Current == _h.Engine.MainThread ? change : "off the main thread");

    private Task Connect() => _h.Do(() => _socket.ConnectServer(
        _h.Config.WEBSOCKET_URL, _h.Users.CurrentUser!.Uid.ToString(), _h.Store.Session.AccessToken, _h.Store.Session.RefreshToken));

    /// <summary>
    /// Returns the connection's own task, which runs on while the connection is open. Events from
    /// before the call are skipped, or an earlier "open" would end the wait at once.
    /// </summary>
    private Task Open()
    {
        var earlier = _events.Count;
        var connection = Connect();
        _h.WaitFor(() => _events.Skip(earlier).Contains("open"));
        return connection;
    }

    /// <summary>
    /// Ticks the socket before each look at the condition. Nothing else in this class ticks it.
    /// </summary>
    private void TickUntil(Func<bool> condition) => _h.WaitFor(() =>
    {
        _h.Do(_socket.Tick);
        return condition();
    });
}
