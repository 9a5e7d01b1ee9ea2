using System.Text;
using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Storage;

/// <summary>Sends a game's log to the console and to a file. A full file replaces the one before it, so at most two are kept.</summary>
public sealed class LogOutput : IDisposable
{
    public const string FileName = "quorvane.log";
    public const int MaxBytes = 1 << 20;

    private readonly Lock _lock = new();
    private readonly LogSink _log;
    private readonly DataFolder _folder;
    private readonly TextWriter _console;
    private FileStream? _file;

    public LogOutput(DataFolder folder, LogSink log, TextWriter? console = null)
    {
        _folder = folder;
        _log = log;
        _console = console ?? Console.Out;
        log.OnLine += Write;
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
        OpenFile(FileMode.Append);
    }

    public void Dispose()
    {
        _log.OnLine -= Write;
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        lock (_lock)
            CloseFile();
    }

    // The crashing thread may be one that no game started, so the line goes to this log whatever flow it is on.
    private void OnCrash(object sender, UnhandledExceptionEventArgs crash)
    {
        using var _ = EngineLog.Bind(_log);
        EngineLog.Unhandled((Exception)crash.ExceptionObject, "the host");
    }

    private void Write(LogChannel channel, string line)
    {
        lock (_lock)
        {
            _console.WriteLine(line);
            var bytes = Encoding.UTF8.GetBytes(line + Environment.NewLine);
            if (_file?.Position + bytes.Length > MaxBytes)
            {
                CloseFile();
                _folder.Rename(FileName, FileName + ".old");
                OpenFile(FileMode.Create);
            }

            if (_file is { } file && !_folder.Try(() => file.Write(bytes, 0, Math.Min(bytes.Length, MaxBytes))))
                CloseFile();
        }
    }

    private void OpenFile(FileMode mode) => _folder.Try(() => _file = _folder.Open(FileName, mode, FileShare.Read));

    private void CloseFile()
    {
        _file?.Dispose();
        _file = null;
    }
}
