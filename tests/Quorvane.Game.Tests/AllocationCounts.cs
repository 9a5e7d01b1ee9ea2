namespace Quorvane.Game.Tests;

/// <summary>
/// The tests that count what the game thread allocates in some frames run alone, after the others. Work that finishes on a worker
/// thread (a clip, a mesh, a scene) posts its ending to the frames; beside the other tests it can take long enough to land in the frames
/// that are counted.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounts
{
    public const string Name = "Counts allocations";
}
