namespace Quorvane.Engine.Platform;

/// <summary>Where the player's photos go. The game writes the files.</summary>
public interface IGallery
{
    /// <summary>The product's folder among the player's pictures. It may not exist yet.</summary>
    string Folder { get; }

    /// <summary>Tells the system that a file has been written, so that it lists it.</summary>
    void Announce(string path, string mimeType);
}
