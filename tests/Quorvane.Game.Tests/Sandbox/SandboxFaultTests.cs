/*
 * Plants faults in the sandbox server and compares what a client sees over HTTP and web sockets
 * with what the server booked. Faults are planted before the requests that are to meet them, and
 * their order decides which request gets which. Charges counts the veteran's ledger entries, which
 * tells a request that took effect from one that did not.
 */
using System.Net.WebSockets;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;

namespace Quorvane.Game.Tests.Sandbox;

public sealed class SandboxFaultTests : SandboxTest
{
    private int Charges => Server.Inspect(PracticeAccounts.Veteran).Ledger.Count;

    [Fact]
    public async Task Faults_come_in_order_and_only_some_let_the_request_take_effect()
    {
        Server.Faults.Once("/gameplay/*", Fault.Refuse(503));
        Server.Faults.Once("/gameplay/*", Fault.Abort);
        Server.Faults.Once("/gameplay/*", Fault.LoseAnswer);
        // The picker gets its turn once the three single faults are used up, so it meets the
        // fourth request, the heal.
        Server.Faults.Picker = _ => Fault.Corrupt(body => body.Replace("active", "asleep"));

        Assert.Equal(503, (await Veteran.PostAsync("/gameplay/animal-1-3/feed")).Status);
        await Assert.ThrowsAsync<HttpRequestException>(() => Veteran.PostAsync("/gameplay/animal-1-3/feed"));
        Assert.Equal(0, Charges);
        // The client sees the same exception as after the abort, yet this feed is booked. With the
        // heal that makes two charges, against three feeds received.
        await Assert.ThrowsAsync<HttpRequestException>(() => Veteran.PostAsync("/gameplay/animal-1-3/feed"));
        Assert.Equal("asleep", (await Veteran.PostAsync("/gameplay/animal-1-4/heal"))["condition"]);
        Assert.Equal((2, 3), (Charges, Server.Requests.To("/gameplay/*/feed").Count));
    }

    [Fact]
    public async Task Held_and_late_answers_wait_for_the_test()
    {
        var gate = Server.Faults.Hold("/users");
        Server.Faults.Once("/gameplay/*", Fault.Late(TimeSpan.FromHours(1)));
        Server.Faults.Once("/mails", Fault.Silence);
        var (held, late, never) = (Veteran.GetAsync("/users"), Veteran.PostAsync("/gameplay/animal-1-3/feed"), Veteran.GetAsync("/mails"));
        // The late feed is charged at once and only its answer waits, so both signs can be awaited
        // before the clock moves.
        Assert.True(await Task.Run(() => SpinWait.SpinUntil(() => gate.Arrivals == 1 && Charges == 1, TimeSpan.FromSeconds(30))));
        await Veteran.GetAsync("/places");
        Assert.False(held.IsCompleted || late.IsCompleted);

        gate.Release();
        Time.Advance(TimeSpan.FromHours(1));

        Assert.Equal((200, 200), ((await held).Status, (await late).Status));
        Assert.False(never.IsCompleted);
    }

    [Fact]
    public async Task A_socket_can_be_closed_sent_fragments_dropped_and_refused()
    {
        using var polite = await Veteran.ConnectAsync();
        await polite.CloseAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        Assert.Equal(WebSocketCloseStatus.NormalClosure, polite.CloseStatus);

        using var socket = await Veteran.ConnectAsync();
        Server.Sockets.Push("abcde", fragmentBytes: 3);
        // Five bytes in pieces of three make two frames, and only the second ends the message.
        Assert.Equal([("abc", false), ("de", true)], [await ReceiveAsync(socket), await ReceiveAsync(socket)]);

        Server.Sockets.Refuse = true;
        // Drop cuts the open socket without a closing handshake, so the pending read throws
        // instead of returning a close message.
        Server.Sockets.Drop();
        await Assert.ThrowsAsync<WebSocketException>(() => ReceiveAsync(socket));
        await Assert.ThrowsAsync<WebSocketException>(Veteran.ConnectAsync);
    }
}
