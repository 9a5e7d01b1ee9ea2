namespace Quorvane.Framework.Audio;

/// <summary>The game's sounds by id. Of two entries with one id, the first counts.</summary>
public sealed class AudioLibrary
{
    private Dictionary<string, AudioEntry>? _lookup;

    public required IReadOnlyList<AudioEntry> Entries { get; init; }

    public void Initialize()
    {
        _lookup = [];
        foreach (var entry in Entries)
            _lookup.TryAdd(entry.Id, entry);
    }

    public AudioEntry? GetEntry(string? id)
    {
        if (_lookup is null)
            Initialize();
        return id is null ? null : _lookup!.GetValueOrDefault(id);
    }
}
