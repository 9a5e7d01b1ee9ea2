/*
 * Keeps string secrets in a table that is decrypted on first use and encrypted whole again on each
 * change. Set and Delete alter the table and call Flush, which has StorageKey secure the key
 * before the file is written.
 */
using System.Security.Cryptography;
using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// Secrets in one AES-GCM file: nonce, tag, cipher text. Every change is written at once, so a killed game keeps its sign-in.
/// A file that is damaged, tampered with or made with another key reads as empty.
/// </summary>
public sealed class ProtectedFile(DataFolder folder, IKeyring keyring, TimeSpan? keyringPatience = null) : IProtectedStorage
{
    public const string FileName = "secrets.bin";

    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    private readonly StorageKey _key = new(folder, keyring, keyringPatience ?? TimeSpan.FromSeconds(3));
    /// <summary>
    /// Stays true after a failed write, so the next Flush tries again.
    /// </summary>
    private bool _changed;

    private Dictionary<string, object> Values => field ??= Load();

    public string Get(string key) => Values.GetValueOrDefault(key) as string ?? "";

    public void Set(string key, string value)
    {
        Values[key] = value;
        _changed = true;
        Flush();
    }

    public void Delete(string key)
    {
        // Or-ing keeps an earlier unsaved change pending even when this key was absent.
        _changed |= Values.Remove(key);
        Flush();
    }

    public void Flush()
    {
        // The key is stored first, since a file whose key was lost could not be read by the next
        // run. An empty table deletes the file instead.
        if (_changed)
            _changed = !(Values.Count == 0 ? folder.Delete(FileName) : _key.Store() && folder.Write(FileName, Encrypt()));
    }

    private byte[] Encrypt()
    {
        var plain = ValueTable.Format(Values);
        var file = new byte[HeaderSize + plain.Length];
        // A fresh nonce for each write, because GCM loses its protection when one repeats under
        // the same key.
        RandomNumberGenerator.Fill(file.AsSpan(0, NonceSize));
        using var aes = new AesGcm(_key.Bytes, TagSize);
        aes.Encrypt(file.AsSpan(0, NonceSize), plain, file.AsSpan(HeaderSize), file.AsSpan(NonceSize, TagSize));
        return file;
    }

    private Dictionary<string, object> Load()
    {
        // A file of 28 bytes or fewer has no cipher text and reads as empty without waiting for
        // the key; one of 100 bytes holds 72.
        if (folder.Read(FileName) is not { Length: > HeaderSize } file)
            return [];
        try
        {
            var plain = new byte[file.Length - HeaderSize];
            using var aes = new AesGcm(_key.Bytes, TagSize);
            aes.Decrypt(file.AsSpan(0, NonceSize), file.AsSpan(HeaderSize), file.AsSpan(NonceSize, TagSize), plain);
            return ValueTable.Parse(plain)?.Values ?? [];
        }
        catch (CryptographicException)
        {
            EngineLog.Warning("The stored sign-in cannot be read: it is damaged, or the keyring is locked.");
            return [];
        }
    }
}
