namespace Quorvane.Engine.Platform;

/// <summary>Switches of the device that the game may throw.</summary>
public interface IDevice
{
    bool KeepScreenAwake { set; }

    bool CursorLocked { get; set; }

    /// <summary>Whether the system makes the app ask before it may post notifications.</summary>
    bool AsksForNotifications { get; }

    bool HasPermission(string permission);

    void RequestPermission(string permission);
}
