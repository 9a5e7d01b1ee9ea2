/*
 * Starts loading the gameplay template on creation, instantiates it under its owner and hands the
 * camera, tubes and animals to the GameManager found there. The asset handle is released on
 * destruction.
 */
using Quorvane.Engine.Assets;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Timing;
using Quorvane.Game.Features.LabTube;

namespace Quorvane.Game.Features.InGame;

/// <summary>Brings the gameplay, which all places share, into its scene and hands it the scene's models.</summary>
public sealed class LoadAddressableGame(AssetCatalogue assets) : Component
{
    private AssetHandle? _handle;

    public required Camera MainCam { get; init; }

    public required IReadOnlyList<WorldObject> TubeModel { get; init; }

    public required IReadOnlyList<Template> Animal { get; init; }

    public required AssetReference PrefabGameplay { get; init; }

    protected override void OnCreated() => Load().Forget();

    protected override void OnDestroyed() => _handle?.Release();

    private async Task Load()
    {
        var handle = assets.Load<Template>(PrefabGameplay);
        // Stored before the wait, so that OnDestroyed can release the handle even while the load
        // is still running.
        _handle = handle;
        var template = await handle.Loaded;
        // Stops here if the lifetime ended during the wait, so that no gameplay is put into a
        // scene that is gone.
        Lifetime.ThrowIfCancellationRequested();

        if (template is null)
        {
            EngineLog.Error($"The gameplay template failed to load: {handle.Error}");
        }
        else if (template.Instantiate(Owner).GetComponent<GameManager>() is { } gameManager)
        {
            gameManager.Setup(MainCam, TubeModel, Animal);
            EngineLog.Info("GameManager berhasil di-setup.");
        }
        else
        {
            EngineLog.Error("The gameplay template carries no GameManager. Add one to its root.");
        }
    }
}
