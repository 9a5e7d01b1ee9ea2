/*
 * Gives the game plain-text clipboard access, implemented by the host and handed over in
 * PlatformServices.
 */
namespace Quorvane.Engine.Platform;

public interface IClipboard
{
    string Text { get; set; }
}
