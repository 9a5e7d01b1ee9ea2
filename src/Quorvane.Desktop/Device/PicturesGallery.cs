using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Device;

/// <summary>The product's folder in the user's Pictures folder, which on Linux is the one that the XDG settings name.</summary>
internal sealed class PicturesGallery(string productName) : IGallery
{
    public string Folder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify), productName);

    public void Announce(string path, string mimeType)
    {
        // A desktop's picture viewers watch the folder themselves.
    }
}
