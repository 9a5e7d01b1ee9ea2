namespace Quorvane.Engine.Platform;

/// <summary>The framebuffer, in device pixels. The host keeps it current.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    /// <summary>Pixels per inch, or 0 when the display does not say.</summary>
    public float Dpi { get; set; }
}
