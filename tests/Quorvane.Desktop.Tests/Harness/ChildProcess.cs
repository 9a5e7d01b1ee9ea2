/*
 * Starts a program and gathers its output while it runs, so that tests can wait for a log line or
 * for its end. Two queues take the lines from the reader callbacks, and the test's thread looks
 * through them at the same time. Client and ClientAt start the game itself.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quorvane.Desktop.Tests.Harness;

/// <summary>A program that a test started, with what it has printed. Disposing it kills it.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();

    public ChildProcess(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        // The handlers are attached before reading begins, so no line is missed. Both streams are
        // read all the time, since a full pipe would block the program.
        _process.OutputDataReceived += (_, line) => Keep(_output, line);
        _process.ErrorDataReceived += (_, line) => Keep(_errors, line);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public IReadOnlyCollection<string> Output => _output;

    public IReadOnlyCollection<string> Errors => _errors;

    /// <summary>The shipped client, as a player starts it.</summary>
    public static ChildProcess Client(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        new("dotnet", [typeof(DesktopApp).Assembly.Location, .. args], environment);

    /// <summary>The shipped client, once it has logged a line that contains <paramref name="moment"/>.</summary>
    public static ChildProcess ClientAt(string moment, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var game = Client(environment, args);
        // The caller gets no object to dispose if the wait fails, so the process is killed here.
        try
        {
            game.WaitForLine(line => line.Contains(moment));
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public string WaitForLine(Func<string, bool> wanted)
    {
        // An exit also ends the wait, so a crash is reported at once with its errors and not after
        // the full limit.
        Patience.Until(() => _output.Any(wanted) || _process.HasExited, $"a line from {_process.StartInfo.FileName}");
        // The process can be gone while its last lines are still on their way; this waits for them
        // before the final look.
        if (!_output.Any(wanted))
            _process.WaitForExit();
        return _output.FirstOrDefault(wanted) ?? throw new InvalidOperationException($"It ended early:\n{string.Join('\n', _errors)}");
    }

    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience.Limit), $"{_process.StartInfo.FileName} did not end.");

        // Only the wait without a limit also waits for the last of the output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>
    /// Returns when the kill command has ended, which does not mean that the program has reacted
    /// yet.
    /// </summary>
    public void Signal(string name)
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill -s {name} {_process.Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        // Kill only asks for the end; waiting lets the program let go of its files first.
        _process.WaitForExit(Patience.Limit);
        _process.Dispose();
    }

    /// <summary>
    /// A null line marks the end of the stream.
    /// </summary>
    private static void Keep(ConcurrentQueue<string> lines, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            lines.Enqueue(line.Data);
    }
}
