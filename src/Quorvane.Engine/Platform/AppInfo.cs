namespace Quorvane.Engine.Platform;

public enum HostPlatform
{
    Windows,
    MacOS,
    Linux,
    LinuxServer,
    Android,
    IOS,
}

/// <summary>Facts about this build and the device it runs on.</summary>
public sealed record AppInfo(string ProductName, string Version, HostPlatform Platform, string DeviceId);
