using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Sandbox.Server.Http;

namespace Quorvane.Game.Tests.Resilience;

/// <summary>Everything that a backend and a network can do wrong. Every request passes through it, in calm weather too.</summary>
internal sealed class Storm(int seed, Till till)
{
    private static readonly string[] Garbage =
    [
        "", "null", "[]", "{}", "42", "\"text\"", "{\"status\":", "<html><body>Bad gateway</body></html>", "\0\u0001\uFFFD", new('[', 200),
        """{"status":"success"}""", """{"status":"success","data":{}}""", """{"status":"success","data":[]}""",
        """{"status":"success","data":[null,{}],"meta":{}}""", """{"status":"success","data":"text"}""", """{"status":7,"message":[]}""",
        """{"type":"deposit"}""", """{"type":"deposit","data":null}""", """{"type":"deposit","data":{"currentBalance":"x"}}""",
    ];

    private static readonly string[] OddTexts = ["\"\"", "\" \"", "\"0\"", "\"99\"", "\"../{0}\\n\\u0000\"", "\"動物 🦊 مرحبا\"", $"\"{new('W', 600)}\""];
    private static readonly string[] OddNumbers = ["0", "-1", "7", "0.000000001", "2147483647", "-2147483648", "1e30", "1e308"];

    // Frames as no sound server sends them: reserved bits, an unknown opcode, a mask, a length that never arrives, a lone
    // continuation, an oversized control frame, text that is not UTF-8, and a length beyond any memory.
    private static readonly byte[][] BrokenFrames =
    [
        [0xF1, 0x03, (byte)'a', (byte)'b', (byte)'c'], [0x83, 0x01, (byte)'x'], [0x81, 0x81, 1, 2, 3, 4, 5],
        [0x81, 0x7E, 0xFF, 0xFF, (byte)'{', (byte)'"'], [0x80, 0x01, (byte)'x'], [0x89, 0x7E, 0x00, 0x80, .. new byte[128]],
        [0x81, 0x04, 0xC3, 0x28, 0xFF, 0xFE], [0x81, 0x7F, 0x7F, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF],
    ];

    private readonly Random _random = new(seed);
    private int _delayed;

    /// <summary>The share of the requests that go wrong.</summary>
    public double Strength { get; set; }

    /// <summary>How many answers have been held back since this was last asked.</summary>
    public int TakeDelayed() => Interlocked.Exchange(ref _delayed, 0);

    public Fault? Pick(Request request)
    {
        // The payment page is the browser's business, not the game's.
        if (request.Matches("/pay/*"))
            return null;

        till.Sent(request);
        if (!_random.Chance(Strength))
            return Proper(request);

        var random = new Random(_random.Next());
        if (random.Chance(0.7))
            return Spoil(request, random);

        Interlocked.Increment(ref _delayed);
        var answer = random.Chance(0.3) ? Spoil(request, random) : Proper(request);

        // A dripping answer outlasts the game's thirty seconds of patience, unless it is a short one.
        return random.Chance(0.8)
            ? Fault.Late(TimeSpan.FromSeconds(random.OneOf(0.3, 1, 3, 10, 25)), answer)
            : Fault.Drip(TimeSpan.FromSeconds(random.OneOf(0.5, 1, 4)), answer);
    }

    /// <summary>Does what needs no request.</summary>
    public static void Strike(SandboxServer server, Random random)
    {
        server.Sockets.Refuse = random.Chance(0.1);
        Action strike = random.Next(24) switch
        {
            < 7 => server.ExpireAccessTokens,
            < 8 => server.ExpireRefreshTokens,
            < 12 => server.Sockets.Drop,
            < 18 => () => server.Sockets.Push(random.OneOf(Garbage), random.OneOf(3, int.MaxValue)),
            < 20 => () => server.Sockets.PushRaw(random.OneOf(BrokenFrames)),
            < 21 => () => server.Sockets.Push(Huge(random), random.OneOf(int.MaxValue, 65536)),
            _ => () => Flood(server, random),
        };
        strike();
    }

    private Fault Spoil(Request request, Random random)
    {
        switch (random.Next(20))
        {
            case < 1:
                till.Settled(request);
                return Fault.Abort;
            case < 2:
                till.Unseen(request);
                till.Settled(request);
                return Fault.LoseAnswer;
            case < 3:
                till.Expired(request);
                till.Settled(request);
                return random.OneOf(Fault.Refuse(401), Fault.Refuse(440, "Token expired."), Fault.Refuse(200, "Access token expired."));
            case < 6:
                till.Settled(request);
                return Fault.Refuse(random.OneOf(200, 400, 403, 404, 409, 429, 500), random.OneOf("Refused.", "", $"Bad request: {request.Body}"));
            case < 8:
                till.Settled(request);
                return Fault.Refuse(random.OneOf(426, 502, 503, 504));
            case < 10:
                till.Settled(request);
                return Fault.Answer(random.OneOf(200, 200, 500), random.OneOf(Garbage));
            case < 11:
                return Served(request, body => random.Chance(0.5) ? body[..random.Next(body.Length + 1)] : random.OneOf(Garbage));
            case < 12:
                return Served(request, body => Swollen(body, random));
            case < 13:
                return Fault.CutShort(random.NextDouble() * 0.95, Proper(request));
            default:
                return Served(request, body => Mutate(body, random));
        }
    }

    // A true answer with a large member added, still within what a client may read; or far more than any answer should be.
    private static string Swollen(string body, Random random)
    {
        if (random.Chance(0.2))
            return new string('[', 17 << 20);
        var padding = new string('w', random.OneOf(64 << 10, 1 << 20, 4 << 20));
        return body.EndsWith('}') ? $"{body[..^1]},\"padding\":\"{padding}\"}}" : body + padding;
    }

    // More than the game reads of one message, in one frame or in many.
    private static string Huge(Random random) => $$$"""{"type":"deposit","data":{"currentBalance":1,"note":"{{{new string('w', random.OneOf(1 << 20, 8 << 20))}}}"}}""";

    // What a server that has fallen behind sends once it catches up: a great many messages at once, most of them alike.
    private static void Flood(SandboxServer server, Random random)
    {
        var shop = server.Inspect(PracticeAccounts.Veteran).ShopBalance;
        var deposit = $$$"""{"status":"success","type":"deposit","data":{"currentBalance":{{{shop.ToString(CultureInfo.InvariantCulture)}}}}}""";
        for (var left = random.OneOf(500, 2000, 8000); left > 0; left--)
            server.Sockets.Push(random.Chance(0.9) ? deposit : random.OneOf(Garbage));
    }

    // A picture would not survive being read as text.
    private Fault? Proper(Request request) => request.Matches("*.png") ? null : Served(request, body => body);

    private Fault Served(Request request, Func<string, string> rewrite) => Fault.Corrupt(body =>
    {
        till.Answered(request, body);
        if (body.Contains("oken expired.", StringComparison.Ordinal))
            till.Expired(request);
        return rewrite(body);
    });

    // Puts nulls and odd values into a few places of a true answer. The shallow places are few, so they get a draw of their own.
    private static string Mutate(string body, Random random)
    {
        try
        {
            var root = JsonNode.Parse(body);
            var depth = random.OneOf(1, 2, 3, 9, 9);
            for (var left = random.Next(1, 5); left > 0 && Below(root, depth).ToList() is { Count: > 0 } nodes; left--)
            {
                var node = random.OneOf(nodes);
                node.ReplaceWith(random.Chance(0.6) ? null : JsonNode.Parse(random.OneOf(node.GetValueKind() switch
                {
                    JsonValueKind.String => OddTexts,
                    JsonValueKind.Number => OddNumbers,
                    _ => ["{}", "[]", "true"],
                })));
            }

            return root!.ToJsonString();
        }
        catch (JsonException)
        {
            return body;
        }
    }

    private static IEnumerable<JsonNode> Below(JsonNode? node, int depth) => depth == 0
        ? []
        : (node switch { JsonObject members => members.Select(member => member.Value), JsonArray items => items, _ => [] })
            .OfType<JsonNode>()
            .SelectMany(child => Below(child, depth - 1).Prepend(child));
}
