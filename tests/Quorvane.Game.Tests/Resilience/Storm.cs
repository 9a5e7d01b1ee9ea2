using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvane.Sandbox.Server;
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
        return Fault.Late(TimeSpan.FromSeconds(random.OneOf(0.3, 1, 3, 10, 25)), answer);
    }

    /// <summary>Does what needs no request.</summary>
    public static void Strike(SandboxServer server, Random random)
    {
        server.Sockets.Refuse = random.Chance(0.1);
        Action strike = random.Next(20) switch
        {
            < 7 => server.ExpireAccessTokens,
            < 8 => server.ExpireRefreshTokens,
            < 12 => server.Sockets.Drop,
            _ => () => server.Sockets.Push(random.OneOf(Garbage), random.OneOf(3, int.MaxValue)),
        };
        strike();
    }

    private Fault Spoil(Request request, Random random)
    {
        switch (random.Next(20))
        {
            case < 2:
                till.Lost(request);
                return random.OneOf(Fault.Abort, Fault.LoseAnswer);
            case < 3:
                till.Expired(request);
                return random.OneOf(Fault.Refuse(401), Fault.Refuse(440, "Token expired."), Fault.Refuse(200, "Access token expired."));
            case < 6:
                return Fault.Refuse(random.OneOf(200, 400, 403, 404, 409, 429, 500), random.OneOf("Refused.", "", $"Bad request: {request.Body}"));
            case < 8:
                return Fault.Refuse(random.OneOf(426, 502, 503, 504));
            case < 10:
                return Fault.Answer(random.OneOf(200, 200, 500), random.OneOf(Garbage));
            case < 11:
                return Served(request, body => random.Chance(0.5) ? body[..random.Next(body.Length + 1)] : random.OneOf(Garbage));
            default:
                return Served(request, body => Mutate(body, random));
        }
    }

    // A picture would not survive being read as text.
    private Fault? Proper(Request request) => request.Matches("*.png") ? null : Served(request, body => body);

    private Fault Served(Request request, Func<string, string> rewrite) => Fault.Corrupt(body =>
    {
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
