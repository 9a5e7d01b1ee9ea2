/*
 * Formats messages and hands them to the engine's log. The public methods differ in level, and the
 * compiler fills in the caller's file and line at each call. They all end in Log, where one lock
 * guards the shared builder and the write, so entries from several threads do not mix.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Quorvane.Engine.Platform;

namespace Quorvane.Framework.Logging;

/// <summary>
/// Writes one line a call to the engine's log, with the time, the level and the caller. Any thread may call. The log and its clock are
/// those of the game whose work the caller is doing (<see cref="EngineLog.Current"/>).
/// </summary>
public static class LoggerService
{
    private static readonly StringBuilder _stringBuilder = new(256);
    private static readonly Lock _lockObject = new();

    public enum LogLevel
    {
        DEBUG,
        INFO,
        WARNING,
        ERROR,
    }

    /// <summary>
    /// A helper that wraps these methods must pass its own caller's path and line on, or its own
    /// position is logged.
    /// </summary>
    public static void LogDebug(
        string? message, [CallerFilePath] string? filePath = "", [CallerLineNumber] int lineNumber = 0, [CallerMemberName] string memberName = "") =>
        Log(LogLevel.DEBUG, message, filePath, lineNumber);

    public static void Info(
        string? message, [CallerFilePath] string? filePath = "", [CallerLineNumber] int lineNumber = 0, [CallerMemberName] string memberName = "") =>
        Log(LogLevel.INFO, message, filePath, lineNumber);

    public static void Warning(
        string? message, [CallerFilePath] string? filePath = "", [CallerLineNumber] int lineNumber = 0, [CallerMemberName] string memberName = "") =>
        Log(LogLevel.WARNING, message, filePath, lineNumber);

    public static void Error(
        string? message, [CallerFilePath] string? filePath = "", [CallerLineNumber] int lineNumber = 0, [CallerMemberName] string memberName = "") =>
        Log(LogLevel.ERROR, message, filePath, lineNumber);

    /// <summary>
    /// The exception's full text, with any stack trace, follows the context, so an entry can span
    /// several lines. An empty context drops the prefix.
    /// </summary>
    public static void Exception(
        Exception exception,
        string? context = null,
        [CallerFilePath] string? filePath = "",
        [CallerLineNumber] int lineNumber = 0,
        [CallerMemberName] string memberName = "") =>
        Log(LogLevel.ERROR, string.IsNullOrEmpty(context) ? exception.ToString() : $"{context}: {exception}", filePath, lineNumber);

    private static void Log(LogLevel level, string? message, string? filePath, int lineNumber)
    {
        lock (_lockObject)
        {
            // Read once, so that the time and the write belong to the same log.
            var log = EngineLog.Current;
            var now = log.Clock.GetUtcNow();
            // The invariant culture keeps the digits and the time separator the same on every
            // machine.
            var line = _stringBuilder.Clear()
                .Append(CultureInfo.InvariantCulture, $"{now:yyyy-MM-ddTHH:mm:ss.fff}Z - [{level}] ({ExtractFileName(filePath)}:{lineNumber}) ")
                .Append(message)
                .ToString();
            // DEBUG and INFO share the normal channel, where only the level in the text tells them
            // apart.
            log.Write(level switch { LogLevel.ERROR => LogChannel.Error, LogLevel.WARNING => LogChannel.Warning, _ => LogChannel.Normal }, line);
        }
    }

    private static ReadOnlySpan<char> ExtractFileName(string? filePath)
    {
        if (string.IsNullOrEmpty(filePath))
            return "Unknown";
        // The path comes from the machine that compiled the caller, so both kinds of separator
        // count. With none, the index is -1 and the slice starts at 0, giving the whole name.
        var separator = filePath.AsSpan().LastIndexOfAny('/', '\\');
        // A path that ends in a separator would give an empty name, so it is returned whole.
        return separator == filePath.Length - 1 ? filePath : filePath.AsSpan(separator + 1);
    }
}
