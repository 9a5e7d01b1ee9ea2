using Quorvane.Engine.UI;

namespace Quorvane.Game.Domain;

/// <summary>The avatar pictures, by the ids that the backend stores.</summary>
public sealed class SpriteRegistry
{
    public required IReadOnlyList<SpriteEntry> Entries { get; init; }

    /// <summary>The picture of the first entry with exactly this id, or null.</summary>
    public Sprite? GetSprite(string? id) => Entries.FirstOrDefault(entry => entry.Id == id).Icon;

    public readonly record struct SpriteEntry(string Id, Sprite Icon);
}
