using Quorvane.Engine.Assets;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Desktop.Window;

/// <summary>
/// Gives the system back what building a scene and compiling its shaders left behind. Play allocates too little for the collector
/// ever to do it. The first pause falls a moment after a scene arrives, while the loading screen is still up; what the scene's
/// contents build after that, and an asset that is let go (such as the music track that was on air before the scene's own),
/// is given back once the game has gone quiet.
/// </summary>
internal sealed class MemoryTidier
{
    private const int FramesAfterLoad = 10;

    // A second of frames that allocate next to nothing, after enough was allocated to be worth a pause.
    private const int QuietFrames = 60;
    private const long QuietBytesPerFrame = 16 << 10;
    private const long BytesWorthTidying = 8 << 20;

    // The painter keeps each blurred shadow it has made, and a panel that grows in makes a new one in every frame.
    // Skia would keep up to 32 MB of them, most for sizes that are never drawn again.
    private const long PaintCacheBytes = 4 << 20;

    private readonly SceneLoader _scenes;
    private readonly AssetCatalogue _assets;
    private SceneObject? _scene;
    private int _droppedAtTidy;
    private int _droppedSeen;
    private int _framesLeft;
    private int _quietFrames;
    private long _allocated = GC.GetTotalAllocatedBytes();
    private long _allocatedAtTidy;

    public MemoryTidier(SceneLoader scenes, AssetCatalogue assets)
    {
        _scenes = scenes;
        _assets = assets;
        _droppedAtTidy = _droppedSeen = assets.Dropped;
        _scene = scenes.ActiveScene;
        SKGraphics.SetResourceCacheTotalByteLimit(PaintCacheBytes);
    }

    public void AfterFrame()
    {
        if (_scene != _scenes.ActiveScene)
            (_scene, _framesLeft) = (_scenes.ActiveScene, FramesAfterLoad);

        // A dropped asset may still be held for a moment, as a track is by the sound fading it out.
        var allocated = GC.GetTotalAllocatedBytes();
        _quietFrames = allocated - _allocated < QuietBytesPerFrame && _assets.Dropped == _droppedSeen ? _quietFrames + 1 : 0;
        _droppedSeen = _assets.Dropped;
        _allocated = allocated;
        if (_framesLeft > 0 ? --_framesLeft == 0 : _quietFrames >= QuietFrames && WorthTidying(allocated))
            Tidy();
    }

    private bool WorthTidying(long allocated) => allocated - _allocatedAtTidy > BytesWorthTidying || _assets.Dropped != _droppedAtTidy;

    private void Tidy()
    {
        ProcessMemory.GiveBack();
        _allocatedAtTidy = _allocated = GC.GetTotalAllocatedBytes();
        _droppedAtTidy = _assets.Dropped;
    }
}
