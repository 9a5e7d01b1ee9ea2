/*
 * Gathers memory figures of the current process and carries them between processes as one
 * tab-separated line. The soak scenario calls Take and prints Row; Suite, at the other end of the
 * pipe, turns the line back with Parse. Columns are matched by position alone, so Header, the
 * record's parameters, Row and Parse must change together.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Quorvane.Benchmarks;

/// <summary>What the process holds at one moment, as the system, the collector and the painter count it. Takes no collection.</summary>
internal readonly record struct MemorySample(
    double Minute,
    double WorkingSetMb,
    double PrivateMb,
    double ManagedMb,
    double GcHeapMb,
    double GcCommittedMb,
    int Gen0,
    int Gen1,
    int Gen2,
    double AllocatedMb,
    double PaintCacheMb,
    int Threads)
{
    public const string Header =
        "minute\tworking_set_mb\tprivate_mb\tmanaged_mb\tgc_heap_mb\tgc_committed_mb\tgen0\tgen1\tgen2\tallocated_mb\tpaint_cache_mb\tthreads";

    private const double Megabyte = 1048576;

    /// <summary>
    /// The span becomes Minute as it stands; a caller passes a negated one to mark a sample taken
    /// after settling.
    /// </summary>
    public static MemorySample Take(TimeSpan since)
    {
        // Describes the heap as of the latest collection, whereas GetTotalMemory below is the
        // figure of this moment.
        var gc = GC.GetGCMemoryInfo();
        using var process = Process.GetCurrentProcess();
        return new MemorySample(
            since.TotalMinutes,
            Environment.WorkingSet / Megabyte,
            PrivateBytes(process) / Megabyte,
            GC.GetTotalMemory(forceFullCollection: false) / Megabyte,
            gc.HeapSizeBytes / Megabyte,
            gc.TotalCommittedBytes / Megabyte,
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            GC.GetTotalAllocatedBytes() / Megabyte,
            SKGraphics.GetResourceCacheTotalBytesUsed() / Megabyte,
            process.Threads.Count);
    }

    /// <summary>
    /// Expects a data row: the header's words would throw a FormatException. Counts pass through
    /// double, which holds every int exactly.
    /// </summary>
    public static MemorySample Parse(string row)
    {
        var cells = row.Split('\t');
        double At(int index) => double.Parse(cells[index], CultureInfo.InvariantCulture);
        return new MemorySample(At(0), At(1), At(2), At(3), At(4), At(5), (int)At(6), (int)At(7), (int)At(8), At(9), At(10), (int)At(11));
    }

    /// <summary>
    /// Doubles keep at most three decimals, so 12.34567 is written as 12.346 and comes back as
    /// that.
    /// </summary>
    public string Row => string.Join('\t', new object[]
    {
        Minute, WorkingSetMb, PrivateMb, ManagedMb, GcHeapMb, GcCommittedMb, Gen0, Gen1, Gen2, AllocatedMb, PaintCacheMb, Threads,
    }.Select(cell => cell is double value ? value.ToString("0.###", CultureInfo.InvariantCulture) : Convert.ToString(cell, CultureInfo.InvariantCulture)));

    // Resident or swapped pages that no other process shares: what the game itself costs. The runtime's own figure on Linux
    // counts every mapped page, touched or not.
    private static long PrivateBytes(Process process)
    {
        if (!OperatingSystem.IsLinux())
            return process.PrivateMemorySize64;
        long kilobytes = 0;
        foreach (var line in File.ReadLines("/proc/self/smaps_rollup"))
        {
            // "Private_Dirty:   1234 kB" splits into three parts, of which the second is the
            // number. The colon in "Swap:" keeps "SwapPss:" out of the sum.
            if (line.StartsWith("Private_", StringComparison.Ordinal) || line.StartsWith("Swap:", StringComparison.Ordinal))
                kilobytes += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        }

        return kilobytes * 1024;
    }
}
