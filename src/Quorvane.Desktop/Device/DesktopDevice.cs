using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Device;

/// <summary>Holds the game's switches, which the window follows each frame. A desktop grants every permission.</summary>
internal sealed class DesktopDevice : IDevice
{
    public bool KeepScreenAwake { get; set; }

    public bool CursorLocked { get; set; }

    public bool AsksForNotifications => false;

    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission)
    {
    }
}
