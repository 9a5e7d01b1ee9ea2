using Quorvane.Sandbox.Server.Http;

namespace Quorvane.Sandbox.Server.Faults;

/// <summary>
/// Which requests go wrong, and how. Patterns are those of <see cref="Request.Matches"/>; the oldest rule that fits wins.
/// </summary>
public sealed class FaultPlan
{
    private readonly Lock _lock = new();
    private readonly List<Rule> _rules = [];

    /// <summary>Chooses for every request that no rule fits; null serves it properly. Called on server threads, in turn.</summary>
    public Func<Request, Fault?>? Picker { get; set; }

    /// <summary>Spoils the next request that fits. Several calls queue up.</summary>
    public void Once(string pattern, Fault fault) => Add(new Rule(pattern, fault, IsOnce: true));

    /// <summary>Spoils every request that fits, until <see cref="Clear"/>.</summary>
    public void Always(string pattern, Fault fault) => Add(new Rule(pattern, fault));

    /// <summary>Holds the answer of every request that fits, until the gate is released.</summary>
    /// <param name="answer">Stands in for the real endpoint.</param>
    public Gate Hold(string pattern, Fault? answer = null)
    {
        var gate = new Gate();
        Add(new Rule(pattern, gate.Holding(answer ?? Fault.None), Gate: gate));
        return gate;
    }

    /// <summary>Drops every rule and the picker, and releases every gate.</summary>
    public void Clear()
    {
        lock (_lock)
        {
            _rules.ForEach(rule => rule.Gate?.Release());
            _rules.Clear();
            Picker = null;
        }
    }

    internal Fault? Take(Request request)
    {
        lock (_lock)
        {
            _rules.RemoveAll(rule => rule.Gate is { IsReleased: true });
            if (_rules.Find(rule => request.Matches(rule.Pattern)) is not { } found)
                return Picker?.Invoke(request);

            if (found.IsOnce)
                _rules.Remove(found);
            return found.Fault;
        }
    }

    private void Add(Rule rule)
    {
        lock (_lock)
            _rules.Add(rule);
    }

    private sealed record Rule(string Pattern, Fault Fault, bool IsOnce = false, Gate? Gate = null);
}
