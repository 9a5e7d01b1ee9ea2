using System.Runtime.InteropServices;
using Quorvane.Engine.Scenes;

namespace Quorvane.Desktop.Window;

/// <summary>
/// Gives the system back what building a scene and compiling its shaders left behind. Play allocates too little for the collector
/// ever to do it. The pause falls a moment after a scene arrives, while the loading screen is still up.
/// </summary>
internal sealed class MemoryTidier(SceneLoader scenes)
{
    private const int FramesAfterLoad = 10;

    private SceneObject? _scene = scenes.ActiveScene;
    private int _framesLeft;

    public void AfterFrame()
    {
        if (_scene != scenes.ActiveScene)
            (_scene, _framesLeft) = (scenes.ActiveScene, FramesAfterLoad);
        if (_framesLeft == 0 || --_framesLeft > 0)
            return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            Trim(trim);
    }

    // Only glibc has this call, and only glibc holds on to freed memory without it.
    private static unsafe void Trim(nint mallocTrim) => ((delegate* unmanaged<nuint, int>)mallocTrim)(0);
}
