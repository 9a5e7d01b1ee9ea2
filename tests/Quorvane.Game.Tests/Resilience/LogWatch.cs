using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Quorvane.Engine.Platform;
using Quorvane.Sandbox.Server;

namespace Quorvane.Game.Tests.Resilience;

/// <summary>Reads every line of the log for unhandled exceptions and secrets, and follows the requests that it announces.</summary>
internal sealed partial class LogWatch : IDisposable
{
    private readonly Till _till;
    private readonly ConcurrentQueue<string> _faults = new();
    private int _unanswered;

    public LogWatch(Till till)
    {
        _till = till;
        EngineLog.OnLine += Read;
    }

    /// <summary>The right one-time code that was typed last.</summary>
    public string? Code { get; set; }

    /// <summary>A guide for the pace only: a cancelled request leaves no line.</summary>
    public int Unanswered => Volatile.Read(ref _unanswered);

    public void StopWaitingFor(int requests) => Interlocked.Add(ref _unanswered, -requests);

    public void Check()
    {
        if (_faults.TryDequeue(out var fault))
        {
            _faults.Clear();
            throw new InvalidOperationException(fault);
        }
    }

    public void Dispose() => EngineLog.OnLine -= Read;

    // The sandbox's tokens, its authenticator keys, and the fixed secrets of its environment file.
    [GeneratedRegex($@"\b[0-9a-f]{{48}}\b|\b[A-Z2-7]{{32}}\b|practice-google-token|practice-salt|{SandboxServer.Bearer}|{SandboxServer.IdentityKey}")]
    private static partial Regex Secret { get; }

    private void Read(LogChannel channel, string line)
    {
        _till.Read(line);
        if (line.StartsWith(EngineLog.UnhandledTag, StringComparison.Ordinal))
            _faults.Enqueue(line);
        else if (Secret.IsMatch(line) || (Code is { } code && line.Contains($"\"{code}", StringComparison.Ordinal)))
            _faults.Enqueue($"A secret in the log: {line}");

        if (line.Contains("[API] Sending Request", StringComparison.Ordinal))
            Interlocked.Increment(ref _unanswered);
        else if (line.Contains("[API] Response", StringComparison.Ordinal) || line.Contains("[API] Exception", StringComparison.Ordinal))
            Interlocked.Decrement(ref _unanswered);
    }
}
