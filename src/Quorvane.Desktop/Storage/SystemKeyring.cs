using Microsoft.Identity.Client.Extensions.Msal;
using KeyStore = Microsoft.Identity.Client.Extensions.Msal.Storage;

namespace Quorvane.Desktop.Storage;

/// <summary>The Secret Service on Linux, the keychain on a Mac, data protection on Windows; one entry a data folder.</summary>
public sealed class SystemKeyring(DataFolder folder) : IKeyring
{
    public byte[] Read() => Open().ReadData();

    public void Write(byte[] secret) => Open().WriteData(secret);

    private KeyStore Open()
    {
        var store = KeyStore.Create(new StorageCreationPropertiesBuilder("secrets.keyring", folder.Path)
            .WithLinuxKeyring(
                "com.quorvane.client", MsalCacheHelper.LinuxKeyRingDefaultCollection, "Quorvane sign-in",
                new("application", "Quorvane"), new("folder", folder.Path))
            .WithMacKeyChain("Quorvane", folder.Path)
            .Build());

        // A locked keyring reads as empty; only a trial write tells it from one that holds nothing.
        store.VerifyPersistence();
        return store;
    }
}
