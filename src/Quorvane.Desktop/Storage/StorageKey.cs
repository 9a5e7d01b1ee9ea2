using System.Security.Cryptography;
using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// The key of the protected file: in the keyring, or in an owner-only file for as long as no keyring answers.
/// The search starts at once in the background, and asking for the key waits for it.
/// </summary>
internal sealed class StorageKey
{
    private const string FileName = "secrets.key";
    private const int Size = 32;

    private readonly DataFolder _folder;
    private readonly byte[]? _fromFile;
    private readonly Task<byte[]> _fromKeyring;
    private byte[]? _bytes;
    private bool _stored;

    public StorageKey(DataFolder folder, IKeyring keyring, TimeSpan patience)
    {
        _folder = folder;
        _fromFile = folder.Read(FileName) is { Length: Size } bytes ? bytes : null;

        // A thread of its own, since a locked keyring can wait on its prompt for ever.
        _fromKeyring = Task.Factory.StartNew(() => Exchange(keyring), TaskCreationOptions.LongRunning).WaitAsync(patience);
    }

    public byte[] Bytes => _bytes ??= Settle();

    /// <summary>
    /// Makes sure that the next run finds the key. A stand-in key reaches the disk only here, when something is encrypted with it:
    /// written sooner, it would replace the key of a keyring that is merely locked.
    /// </summary>
    public bool Store()
    {
        var bytes = Bytes;
        return _stored = _stored || _folder.Write(FileName, bytes);
    }

    private byte[] Exchange(IKeyring keyring)
    {
        if (_fromFile is null && keyring.Read() is { Length: Size } kept)
            return kept;
        var bytes = _fromFile ?? RandomNumberGenerator.GetBytes(Size);
        keyring.Write(bytes);
        return keyring.Read().AsSpan().SequenceEqual(bytes) ? bytes : throw new IOException("The keyring did not keep the key.");
    }

    private byte[] Settle()
    {
        try
        {
            // The first encryption needs the key now. The search began at launch on a thread of its own, and its patience bounds the wait.
#pragma warning disable RS0030
            var bytes = _fromKeyring.GetAwaiter().GetResult();
#pragma warning restore RS0030
            _stored = true;
            if (_fromFile is not null)
                _folder.Delete(FileName);
            return bytes;
        }
        catch (Exception exception)
        {
            EngineLog.Info($"No open keyring ({exception.GetType().Name}); the sign-in's key is kept in {FileName}, which protects less.");
            _stored = _fromFile is not null;
            return _fromFile ?? RandomNumberGenerator.GetBytes(Size);
        }
    }
}
