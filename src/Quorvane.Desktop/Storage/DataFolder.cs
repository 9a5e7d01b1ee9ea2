using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Storage;

/// <summary>The folder of all stored state. Its files are the owner's alone. A fault is a warning: the game runs without them.</summary>
public sealed class DataFolder(string path)
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private bool _warned;

    public string Path { get; } = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(path));

    public static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The file's bytes, or null when it is absent or unreadable.</summary>
    public byte[]? Read(string name)
    {
        byte[]? bytes = null;
        if (File.Exists(PathOf(name)))
            Try(() => bytes = File.ReadAllBytes(PathOf(name)));
        return bytes;
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>
    /// Replaces the file in one step: a process killed at any moment leaves the old content or the new. A write that fails
    /// leaves the old content and nothing beside it.
    /// </summary>
    public bool Write(string name, byte[] bytes)
    {
        var draft = name + ".tmp";
        var isWritten = Try(() =>
        {
            using (var stream = Open(draft, FileMode.Create, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(PathOf(draft), PathOf(name), overwrite: true);
        });
        if (!isWritten && File.Exists(PathOf(draft)))
            Delete(draft);
        return isWritten;
    }

    public bool Rename(string name, string newName) => Try(() => File.Move(PathOf(name), PathOf(newName), overwrite: true));

    public bool Delete(string name) => Try(() => File.Delete(PathOf(name)));

    /// <summary>Opens a file for unbuffered writing, making the folder if need be. Unlike the other members, it throws on a fault.</summary>
    public FileStream Open(string name, FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = 0 };
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(Path);
        }
        else
        {
            Directory.CreateDirectory(Path, OwnerOnly | UnixFileMode.UserExecute);
            options.UnixCreateMode = OwnerOnly;
        }

        return new FileStream(PathOf(name), options);
    }

    /// <summary>Does some file work; false when it failed. Only the first fault is reported.</summary>
    public bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            if (!Interlocked.Exchange(ref _warned, true))
                EngineLog.Warning($"Cannot use the data folder {Path}, so settings and the sign-in may not be kept: {exception.Message}");
            return false;
        }
    }
}
