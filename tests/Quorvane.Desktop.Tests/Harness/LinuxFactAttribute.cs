namespace Quorvane.Desktop.Tests.Harness;

/// <summary>A test that needs Linux's own tools, such as Wine or a Wayland compositor. Elsewhere it is skipped, and only there.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "It drives Linux's own programs.";
    }
}
