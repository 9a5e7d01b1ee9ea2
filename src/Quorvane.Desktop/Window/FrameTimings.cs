namespace Quorvane.Desktop.Window;

/// <summary>Where one frame's time went. The wait for the next frame is not part of it.</summary>
/// <param name="Update">Input and the game's step.</param>
/// <param name="Paint">Repainting the interface and uploading what changed.</param>
/// <param name="Draw">Drawing and presenting.</param>
/// <param name="Drawn">False when the picture had not changed and nothing was presented.</param>
public readonly record struct FrameTimings(TimeSpan Update, TimeSpan Paint, TimeSpan Draw, bool Drawn)
{
    public TimeSpan Total => Update + Paint + Draw;
}
