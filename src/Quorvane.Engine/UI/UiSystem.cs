using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Engine.UI;

public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}

/// <summary>Lays out, paints and routes input to every live canvas.</summary>
public sealed class UiSystem(Stage stage, InputState input, Screen screen, IClipboard clipboard) : IDisposable
{
    /// <summary>The painted interface: premultiplied BGRA, top row first, as large as the screen.</summary>
    public SKBitmap Pixels { get; private set; } = new();

    /// <summary>What the mouse cursor should look like.</summary>
    public CursorShape Cursor => CursorShape.Arrow;

    /// <summary>Where the player is typing, in pixels, for the input method's window; null when nothing takes text.</summary>
    public SKRectI? TextInputArea => null;

    public IClipboard Clipboard => clipboard;

    public Stage Stage => stage;

    public InputState Input => input;

    /// <summary>Repaints what changed and gives the changed parts of <see cref="Pixels"/>; none when nothing did.</summary>
    public ReadOnlySpan<SKRectI> Paint()
    {
        if (Pixels.Width == screen.Width && Pixels.Height == screen.Height)
            return [];
        Pixels.Dispose();
        Pixels = new SKBitmap(screen.Width, screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        Pixels.Erase(SKColors.Transparent);
        return new[] { Pixels.Info.Rect };
    }

    public void Dispose() => Pixels.Dispose();

    internal void DispatchInput()
    {
    }

    internal void Layout()
    {
    }
}
