using System.Text;
using Quorvane.Sandbox.Server.Http;

namespace Quorvane.Sandbox.Server.Faults;

/// <summary>One way for a request to go wrong. Each says whether the request still takes effect.</summary>
public sealed class Fault
{
    private readonly Func<Exchange, Task<Reply?>> _apply;

    internal Fault(Func<Exchange, Task<Reply?>> apply) => _apply = apply;

    /// <summary>Cuts the connection. The request has no effect.</summary>
    public static Fault Abort { get; } = Instant(_ => null);

    /// <summary>The request takes effect, then the connection is cut before the answer.</summary>
    public static Fault LoseAnswer { get; } = Instant(exchange =>
    {
        exchange.Serve();
        return null;
    });

    /// <summary>Keeps the connection open and never answers. The request has no effect.</summary>
    public static Fault Silence { get; } = new(async exchange =>
    {
        await exchange.Held.While(Task.Delay(Timeout.Infinite, exchange.Aborted));
        return null;
    });

    internal static Fault None { get; } = Instant(exchange => exchange.Serve());

    /// <summary>Answers with exactly this status and body. The request has no effect.</summary>
    public static Fault Answer(int status, string body) => Instant(_ => Reply.JsonText(status, body));

    /// <summary>Answers with a well-formed error envelope. The request has no effect.</summary>
    public static Fault Refuse(int status, string message = "Refused.") => Instant(_ => Reply.Error(status, message));

    /// <summary>The request takes effect, and the body of its answer is rewritten.</summary>
    public static Fault Corrupt(Func<string, string> rewrite) => Instant(exchange =>
    {
        var reply = exchange.Serve();
        return reply with { Body = Encoding.UTF8.GetBytes(rewrite(Encoding.UTF8.GetString(reply.Body))) };
    });

    /// <summary>The request takes effect at once; its answer leaves when the server's clock has moved on by the delay.</summary>
    /// <param name="answer">Stands in for the real endpoint.</param>
    public static Fault Late(TimeSpan delay, Fault? answer = null) => new(async exchange =>
    {
        var due = exchange.Time.GetUtcNow() + delay;
        var reply = await (answer ?? None).ApplyAsync(exchange);
        await exchange.Held.Until(exchange.Time, due, exchange.Aborted);
        return reply;
    });

    /// <summary>
    /// The request takes effect at once; its answer leaves a few bytes at a time, one part each time the server's clock has moved
    /// on by <paramref name="every"/>, until it is whole or the client gives up.
    /// </summary>
    /// <param name="answer">Stands in for the real endpoint.</param>
    public static Fault Drip(TimeSpan every, Fault? answer = null) => new(async exchange =>
        await (answer ?? None).ApplyAsync(exchange) is { } reply ? reply with { DripEvery = every } : null);

    /// <summary>The request takes effect, and the connection is cut part-way through its answer, after this share of the body.</summary>
    /// <param name="answer">Stands in for the real endpoint.</param>
    public static Fault CutShort(double share, Fault? answer = null) => new(async exchange =>
        await (answer ?? None).ApplyAsync(exchange) is { } reply ? reply with { CutAfter = (int)(reply.Body.Length * share) } : null);

    /// <returns>What to send, or null to cut the connection.</returns>
    internal Task<Reply?> ApplyAsync(Exchange exchange) => _apply(exchange);

    private static Fault Instant(Func<Exchange, Reply?> apply) => new(exchange => Task.FromResult(apply(exchange)));
}
