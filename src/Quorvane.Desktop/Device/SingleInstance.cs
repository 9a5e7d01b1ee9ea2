using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;
using Quorvane.Desktop.Storage;
using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Device;

/// <summary>
/// One game per data folder. The first holds a file lock, which the system lifts however the process ends,
/// and listens on a pipe that only this user can open; a later launch sends its link there.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    /// <summary>
    /// The longest link, in UTF-8, that a later launch hands over. Far more than any link that the game acts on, it keeps a
    /// sender that does not stop from filling the game's memory or its log.
    /// </summary>
    public const int MaxLinkBytes = 16 * 1024;
    private const int Attempts = 20;
    private static readonly TimeSpan AttemptTime = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan SenderPatience = TimeSpan.FromSeconds(5);

    private readonly ConcurrentQueue<string> _launches = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly FileStream? _lock;
    private readonly Task _listening = Task.CompletedTask;

    private SingleInstance(DataFolder folder, FileStream? fileLock)
    {
        _lock = fileLock;
        if (fileLock is not null)
            _listening = Task.Run(() => ListenAsync(PipeName(folder)));
    }

    /// <summary>Makes this process the folder's game; or, when another one is, hands it the link and answers null.</summary>
    /// <exception cref="LaunchException">Another game holds the folder and does not answer, or the link is too long for it.</exception>
    public static SingleInstance? ClaimOrHandOver(DataFolder folder, string? link)
    {
        // The holder may be just starting or just leaving, so both ways are tried in turn.
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            try
            {
                return new SingleInstance(folder, folder.Open("instance.lock", FileMode.OpenOrCreate, FileShare.None));
            }
            catch (IOException exception) when (IsHeldByAnother(exception))
            {
                if (Encoding.UTF8.GetByteCount(link ?? "") > MaxLinkBytes)
                {
                    throw new LaunchException(
                        $"The game is already running, but the link was not passed on to it: it is longer than {MaxLinkBytes / 1024} KB.");
                }

                if (TrySend(PipeName(folder), link ?? ""))
                    return null;
            }
            catch (Exception exception) when (DataFolder.IsFileFault(exception))
            {
                // In a folder that cannot be written there is nothing for two games to spoil.
                return new SingleInstance(folder, null);
            }
        }

        throw new LaunchException($"Another game is using {folder.Path} and does not answer. Close it, or choose another --data-dir.");
    }

    /// <summary>Takes the next launch that was handed over; its link is empty when it had none.</summary>
    public bool TryTakeLaunch([NotNullWhen(true)] out string? link) => _launches.TryDequeue(out link);

    public void Dispose()
    {
        // The pipe goes first: closing it later would take away a successor's.
        _stop.Cancel();
        _listening.GetAwaiter().GetResult();
        _lock?.Dispose();
    }

    // EWOULDBLOCK on Linux and on a Mac, and the sharing violation of Windows.
    private static bool IsHeldByAnother(IOException exception) => exception.HResult is 11 or 35 or unchecked((int)0x80070020);

    private static string PipeName(DataFolder folder) =>
        "quorvane-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Environment.UserName + folder.Path)), 0, 8);

    private static bool TrySend(string pipeName, string link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", pipeName, PipeDirection.Out, PipeOptions.CurrentUserOnly);
            pipe.Connect(AttemptTime);
            pipe.Write(Encoding.UTF8.GetBytes(link));
            return true;
        }
        catch (Exception exception) when (exception is TimeoutException || DataFolder.IsFileFault(exception))
        {
            return false;
        }
    }

    private async Task ListenAsync(string pipeName)
    {
        try
        {
            await using var pipe = new NamedPipeServerStream(
                pipeName, PipeDirection.In, 1, PipeTransmissionMode.Byte, PipeOptions.Asynchronous | PipeOptions.CurrentUserOnly);
            while (true)
            {
                try
                {
                    await pipe.WaitForConnectionAsync(_stop.Token);
                }
                catch (UnauthorizedAccessException)
                {
                    // Another user was turned away.
                    continue;
                }

                await ReceiveAsync(pipe);
                pipe.Disconnect();
            }
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
        }
        catch (Exception exception)
        {
            EngineLog.Warning($"Links from a second launch will not arrive: {exception.Message}");
        }
    }

    private async Task ReceiveAsync(Stream pipe)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        patience.CancelAfter(SenderPatience);
        try
        {
            // One byte more than a link may have tells a link that is too long.
            var buffer = new byte[MaxLinkBytes + 1];
            var length = await pipe.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, patience.Token);
            if (length <= MaxLinkBytes)
                _launches.Enqueue(Encoding.UTF8.GetString(buffer, 0, length));
            else
                EngineLog.Warning($"A link from a second launch was longer than {MaxLinkBytes / 1024} KB and was dropped.");
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException)
        {
            // A sender that stalls or breaks off must not keep out the next.
        }
    }
}
