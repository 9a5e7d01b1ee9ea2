using Quorvane.Engine.Platform;
using SkiaSharp;

namespace Quorvane.Desktop.Window;

/// <summary>The game's way to the painter, which is made after the game.</summary>
internal sealed class ScreenCapture : IScreenCapture
{
    public FramePainter? Painter { get; set; }

    public SKImage Capture() => Painter?.ReadBack() ?? throw new InvalidOperationException("Await the end of a frame before capturing it.");
}
