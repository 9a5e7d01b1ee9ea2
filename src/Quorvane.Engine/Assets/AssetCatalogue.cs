using Quorvane.Engine.Scenes;
using Quorvane.Engine.Timing;

namespace Quorvane.Engine.Assets;

/// <summary>Assets by key. Each is made when it is first asked for and dropped when its last handle is released.</summary>
public sealed class AssetCatalogue(GameClock clock)
{
    private readonly Dictionary<string, Entry> _entries = [];

    /// <summary>How many times an asset has been dropped so far, its memory left to the collector.</summary>
    public int Dropped { get; private set; }

    /// <summary>Names an asset. <paramref name="make"/> runs off the main thread, so it may take its time.</summary>
    public void Register(string key, Func<object> make) => _entries[key] = new Entry(() => Task.Run(make));

    /// <summary>Names an object template, which takes one frame to load.</summary>
    public void RegisterTemplate(string key, Func<SceneObject> build) => _entries[key] = new Entry(async () =>
    {
        await clock.NextFrame();
        return new Template(build);
    });

    public AssetHandle<T> Load<T>(AssetReference reference)
        where T : class
    {
        if (!_entries.TryGetValue(reference.Key ?? "", out var entry))
            return new(Task.FromException<object>(new KeyNotFoundException($"The catalogue has no asset \"{reference.Key}\".")), () => { });
        return new(entry.Claim(), () =>
        {
            if (entry.Release())
                Dropped++;
        });
    }

    private sealed class Entry(Func<Task<object>> load)
    {
        private Task<object>? _asset;
        private int _claims;

        public Task<object> Claim()
        {
            _claims++;
            return _asset is null or { IsFaulted: true } ? _asset = load() : _asset;
        }

        /// <summary>Tells whether that was the last claim, and the asset is dropped.</summary>
        public bool Release()
        {
            if (--_claims > 0)
                return false;
            _asset = null;
            return true;
        }
    }
}
