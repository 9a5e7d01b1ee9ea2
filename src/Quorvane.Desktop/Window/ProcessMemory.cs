using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Desktop.Window;

/// <summary>What the process can give back to the system at once.</summary>
public static class ProcessMemory
{
    /// <summary>Empties the painter's caches, collects and compacts every generation, and hands freed native memory back.</summary>
    public static void GiveBack()
    {
        SKGraphics.PurgeAllCaches();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            Trim(trim);
    }

    // Only glibc has this call, and only glibc holds on to freed memory without it.
    private static unsafe void Trim(nint mallocTrim) => ((delegate* unmanaged<nuint, int>)mallocTrim)(0);
}
