using System.Numerics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Domain;

/// <summary>Assets and object templates by their catalogue key. A failure is logged and gives null, never an exception.</summary>
public interface IAssetProvider
{
    Task<T?> LoadAssetAsync<T>(string? key)
        where T : class;

    /// <summary>The position and rotation place an object of the 3D world; a widget is placed by its layout.</summary>
    /// <param name="parent">Null puts the object into the loaded scene.</param>
    Task<SceneObject?> InstantiateAsync(string key, Vector3 position, Quaternion rotation, SceneObject? parent);

    void ReleaseAsset<T>(T? asset)
        where T : class;

    /// <summary>Destroys the object, and releases its template if it came from <see cref="InstantiateAsync"/>.</summary>
    void ReleaseInstance(SceneObject? instance);
}
