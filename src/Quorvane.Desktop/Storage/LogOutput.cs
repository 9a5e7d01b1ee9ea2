using System.Text;
using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// Sends the engine's log to the console and to a file. A full file replaces the one before it, so at most two are kept.
/// The file never takes the room that the settings and the sign-in need: it grows by at most a quarter of the disk's free
/// space above <see cref="ReservedBytes"/>, and it stops, first of all the data folder's files, when less than that is free.
/// </summary>
public sealed class LogOutput : IDisposable
{
    public const string FileName = "quorvane.log";
    public const int MaxBytes = 1 << 20;

    /// <summary>The room on the data folder's disk that the log leaves to the other files.</summary>
    public const long ReservedBytes = 256 * 1024;

    // Asking the disk for its free space at every line would cost more than the line.
    private const int BytesBetweenChecks = 16 * 1024;

    private readonly Lock _lock = new();
    private readonly DataFolder _folder;
    private readonly TextWriter _console;
    private FileStream? _file;
    private long _limit;
    private long _sinceCheck;
    private bool _stopped;

    public LogOutput(DataFolder folder, TextWriter? console = null)
    {
        _folder = folder;
        _console = console ?? Console.Out;
        EngineLog.OnLine += Write;
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
        lock (_lock)
            OpenFile(FileMode.Append);
    }

    public void Dispose()
    {
        EngineLog.OnLine -= Write;
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        lock (_lock)
            CloseFile();
    }

    private void OnCrash(object sender, UnhandledExceptionEventArgs crash) => EngineLog.Unhandled((Exception)crash.ExceptionObject, "the host");

    private void Write(LogChannel channel, string line)
    {
        lock (_lock)
        {
            _console.WriteLine(line);
            if (_file is null)
                return;
            var bytes = Encoding.UTF8.GetBytes(line + Environment.NewLine);
            if (_file.Position + bytes.Length > _limit)
            {
                CloseFile();
                _folder.Rename(FileName, FileName + ".old");
                OpenFile(FileMode.Create);
            }

            _sinceCheck += bytes.Length;
            if (_sinceCheck >= BytesBetweenChecks)
            {
                _sinceCheck = 0;
                if (FreeBytes() < ReservedBytes)
                    Stop();
            }

            if (_file is { } file && !_folder.Try(() => file.Write(bytes, 0, (int)Math.Min(bytes.Length, _limit - file.Position))))
                CloseFile();
        }
    }

    private void OpenFile(FileMode mode)
    {
        if (_stopped || !_folder.Try(() => _file = _folder.Open(FileName, mode, FileShare.Read)) || _file is not { } file)
            return;
        file.Seek(0, SeekOrigin.End);
        var room = (FreeBytes() - ReservedBytes) / 4;
        if (room < BytesBetweenChecks)
        {
            Stop();
            return;
        }

        _limit = Math.Min(MaxBytes, file.Position + room);
    }

    /// <summary>Ends the file for this run, with a line that says why, so that what little room is left stays for the rest.</summary>
    private void Stop()
    {
        const string Reason = "The log file ends here: the disk of the data folder is nearly full. The log goes on in the console only.";
        _stopped = true;
        _console.WriteLine(Reason);
        if (_file is { } file)
            _folder.Try(() => file.Write(Encoding.UTF8.GetBytes(Reason + Environment.NewLine)));
        CloseFile();
    }

    private long FreeBytes()
    {
        try
        {
            return new DriveInfo(OperatingSystem.IsWindows() ? Path.GetPathRoot(_folder.Path)! : _folder.Path).AvailableFreeSpace;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A disk that cannot say is taken to have room; a failed write still closes the file.
            return long.MaxValue;
        }
    }

    private void CloseFile()
    {
        _file?.Dispose();
        _file = null;
    }
}
