/*
 * Loads assets and scene objects from the catalogue by key and remembers the handle behind each
 * one, so that a later release gives back that very claim. Loaded assets and instantiated objects
 * are tracked in separate maps, keyed by the object the caller received, so a caller releases by
 * passing that object back: an asset to ReleaseAsset, an instance to ReleaseInstance. When nothing
 * can be loaded, both load methods log an error and return null.
 */
using System.Numerics;
using Quorvane.Engine.Assets;
using Quorvane.Engine.Scenes;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Services;

public sealed class AddressableAssetService(AssetCatalogue catalogue, SceneLoader scenes, Stage stage) : IAssetProvider
{
    private readonly Dictionary<SceneObject, AssetHandle> _instantiatedObjects = [];
    /// <summary>
    /// Keyed by reference, so two assets that compare as equal still keep a handle each.
    /// </summary>
    private readonly Dictionary<object, AssetHandle> _loadedAssets = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// An asset has one tracked claim however often it is loaded: a load that yields an asset
    /// already in the map gives its own handle back, and the first ReleaseAsset ends the claim for
    /// all its users.
    /// </summary>
    public async Task<T?> LoadAssetAsync<T>(string? key)
        where T : class
    {
        if (string.IsNullOrEmpty(key))
        {
            LoggerService.Error("[AssetService] Key cannot be null or empty");
            return null;
        }

        var handle = catalogue.Load<T>(new AssetReference(key));
        var asset = await handle.Loaded;
        if (asset is null)
            LoggerService.Error($"[AssetService] Failed to load asset: {key}");

        // A claim that is not tracked could never be given back, and would pin the asset for good.
        if (asset is null || !_loadedAssets.TryAdd(asset, handle))
            handle.Release();
        return asset;
    }

    public async Task<SceneObject?> InstantiateAsync(string key, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        var handle = catalogue.Load<Template>(new AssetReference(key));
        try
        {
            if (await handle.Loaded is { } template)
            {
                var instance = template.Instantiate(parent ?? scenes.ActiveScene ?? stage.Root);
                // Position and rotation reach only a WorldObject; for any other kind of instance
                // the two arguments have no effect.
                if (instance is WorldObject placed)
                    (placed.Position, placed.Rotation) = (position, rotation);
                // From here the map owns the handle, and ReleaseInstance gives it back.
                _instantiatedObjects.Add(instance, handle);
                return instance;
            }

            LoggerService.Error($"[AssetService] Failed to instantiate: {key}");
        }
        catch (Exception exception)
        {
            LoggerService.Error($"[AssetService] Exception: {exception.Message}");
        }

        // Reached only when no instance was returned, after a missing template or an exception, so
        // nobody else holds this handle.
        handle.Release();
        return null;
    }

    public void ReleaseAsset<T>(T? asset)
        where T : class
    {
        // The entry is removed before the release, so a second call with the same asset finds
        // nothing and does nothing.
        if (asset is null || !_loadedAssets.Remove(asset, out var handle))
            return;
        handle.Release();
        LoggerService.LogDebug($"[AssetService] Asset released: {asset}");
    }

    public void ReleaseInstance(SceneObject? instance)
    {
        if (instance is null or { IsDestroyed: true })
            return;
        // The object goes first, and only then the claim on the template it was made from.
        instance.Destroy();
        if (!_instantiatedObjects.Remove(instance, out var handle))
        {
            LoggerService.Warning($"[AssetService] Instance {instance.Name} not found in cache, destroyed manually.");
            return;
        }

        handle.Release();
        LoggerService.LogDebug($"[AssetService] Instance released: {instance.Name}");
    }
}
