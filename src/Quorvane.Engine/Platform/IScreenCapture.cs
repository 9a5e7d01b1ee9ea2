using SkiaSharp;

namespace Quorvane.Engine.Platform;

public interface IScreenCapture
{
    /// <summary>The frame as the player sees it, opaque. Call it right after awaiting the end of a frame; the caller disposes it.</summary>
    SKImage Capture();
}
