/*
 * Marks theories that run only on Linux; setting Skip elsewhere reports them as skipped.
 */
namespace Quorvane.Desktop.Tests.Harness;

/// <inheritdoc cref="LinuxFactAttribute"/>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "It reads the archives that ./package makes on Linux.";
    }
}
