using Quorvane.Engine.Assets;

namespace Quorvane.Framework.Audio;

/// <summary>One sound of the <see cref="AudioLibrary"/>.</summary>
public sealed record AudioEntry(string Id, AssetReference ClipReference)
{
    /// <summary>Describes the sound only: the channel follows from how it is played.</summary>
    public AudioType Type { get; init; }

    /// <summary>From 0 to 1; multiplied with the channel's volume.</summary>
    public float Volume { get; init; } = 1;

    /// <summary>Describes the clip only: music always loops and effects never do.</summary>
    public bool Loop { get; init; }
}
