namespace Quorvane.Desktop.Tests.Harness;

/// <summary>A folder on a file system of its own, a few hundred kilobytes in size, that goes with the test. Mounting it takes root.</summary>
public sealed class TinyDisk : IDisposable
{
    private readonly ScratchFolder _mountPoint = new();

    public TinyDisk(int kilobytes)
    {
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0700", "tmpfs", Path);
    }

    public string Path => _mountPoint.Path;

    public long FreeBytes => new DriveInfo(Path).AvailableFreeSpace;

    /// <summary>Fills the disk with one file until no more than so many bytes are free.</summary>
    public void FillUntil(long freeBytes, string name)
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, name), new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, BufferSize = 0 });
        var block = new byte[4096];
        try
        {
            while (FreeBytes > freeBytes)
                filler.Write(block, 0, (int)Math.Min(block.Length, FreeBytes - freeBytes));
        }
        catch (IOException)
        {
            // Full to the last byte.
        }
    }

    public void Dispose()
    {
        Run("umount", Path);
        _mountPoint.Dispose();
    }

    private static void Run(string program, params string[] args)
    {
        using var tool = new ChildProcess(program, args);
        Assert.True(tool.WaitForExit() == 0, $"{program} {string.Join(' ', args)} (it takes root): {string.Join('\n', tool.Errors)}");
    }
}
