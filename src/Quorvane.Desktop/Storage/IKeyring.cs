namespace Quorvane.Desktop.Storage;

/// <summary>One secret in the system's keyring. A keyring that is missing or locked throws, or never answers.</summary>
public interface IKeyring
{
    /// <summary>Empty only when the keyring is open and holds none.</summary>
    byte[] Read();

    void Write(byte[] secret);
}
