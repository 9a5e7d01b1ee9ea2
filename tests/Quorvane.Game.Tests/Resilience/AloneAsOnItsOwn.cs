namespace Quorvane.Game.Tests.Resilience;

/// <summary>
/// Random play runs alone, after the others. Its seed fixes its actions, but worker threads and the sandbox answer in real time, so a
/// finding is only worth its trail when it was found at the pace of a run on its own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneAsOnItsOwn
{
    public const string Name = "Random play";
}
