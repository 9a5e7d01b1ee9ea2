namespace Quorvane.Desktop.Tests.Harness;

/// <summary>
/// The tests that run the real host inside this process take turns: the host sets the display and the video driver in the process's
/// environment, and SDL has one video subsystem a process. The other tests run beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessHost
{
    public const string Name = "The host in this process";
}
