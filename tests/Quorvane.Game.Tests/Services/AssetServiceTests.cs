/*
 * Checks how the addressable asset service caches, places and releases what the engine's asset
 * registry supplies. Each test registers its own keys in a fresh engine harness, awaits the
 * service through it, and reads the outcome from object state and the log.
 */
using System.Numerics;
using Quorvane.Engine.Scenes;
using Quorvane.Game.Services;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Services;

public sealed class AssetServiceTests : IDisposable
{
    private readonly EngineHarness _h = new();
    private readonly AddressableAssetService _assets;

    public AssetServiceTests() => _assets = new AddressableAssetService(_h.Engine.Assets, _h.Engine.Scenes, _h.Engine.Stage);

    public void Dispose() => _h.Dispose();

    [Fact]
    public void AnAssetLoadedTwiceIsDroppedByOneRelease()
    {
        // The factory makes a new object per call, so identity tells a cached result from a new
        // load. Two loads and one release still lead to a new object, so releases are not counted
        // against loads.
        _h.Engine.Assets.Register("thing", () => new object());
        object? Load() => _h.Await(() => _assets.LoadAssetAsync<object>("thing"));
        var first = Load();
        Assert.Same(first, Load());

        _assets.ReleaseAsset(first);

        Assert.NotSame(first, Load());
    }

    [Fact]
    public void InstancesArePlacedAndReleasedAndFailuresGiveNull()
    {
        _h.Engine.Assets.RegisterTemplate("crate", () => new WorldObject { Name = "Crate" });
        var parent = _h.Engine.Stage.Root.Add(new WorldObject { LocalPosition = Vector3.One });
        SceneObject? Create(string key) => _h.Await(() => _assets.InstantiateAsync(key, Vector3.UnitX, Quaternion.Identity, parent));

        var crate = Assert.IsType<WorldObject>(Create("crate"));
        // The parent stands at (1, 1, 1), so a position of (1, 0, 0) shows that the argument is a
        // world position, not an offset.
        Assert.Equal(Vector3.UnitX, crate.Position);
        Assert.Same(parent, crate.Parent);
        _assets.ReleaseInstance(crate);
        Assert.True(crate.IsDestroyed && _h.Log.Has("[AssetService] Instance released: Crate"));

        Assert.Null(Create("missing"));
        Assert.True(_h.Log.Has("[AssetService] Failed to instantiate: missing"));
        // The service did not create this object, so it takes the fallback path: destroyed all the
        // same, with a log line.
        _assets.ReleaseInstance(parent);
        Assert.True(parent.IsDestroyed && _h.Log.Has("not found in cache, destroyed manually."));
        // The key is still registered, but its parent has just been destroyed, so the result is
        // null.
        Assert.Null(Create("crate"));
    }
}
