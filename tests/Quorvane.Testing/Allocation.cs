namespace Quorvane.Testing;

/// <summary>What a piece of work that repeats allocates once it has settled.</summary>
public static class Allocation
{
    /// <summary>
    /// The bytes that the work allocates on the calling thread in the quietest of three runs. A cost that is paid once, such as
    /// a library's scratch space on a thread that had not used it yet, or a list that grows to the size it keeps, falls in one
    /// run and not in the next; a cost that is paid every time falls in all three.
    /// </summary>
    public static long Steady(Action work)
    {
        var least = long.MaxValue;
        for (var run = 0; run < 3 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
