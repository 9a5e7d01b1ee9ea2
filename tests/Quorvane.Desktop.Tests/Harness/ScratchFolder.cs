using Quorvane.Desktop.Storage;

namespace Quorvane.Desktop.Tests.Harness;

/// <summary>A data folder that goes with the test.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quorvane-test-").FullName;

    /// <summary>The folder as a fresh run of the game sees it.</summary>
    public DataFolder Data => new(Path);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
