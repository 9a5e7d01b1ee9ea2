using Quorvane.Engine.Assets;
using Quorvane.Engine.Audio;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;

namespace Quorvane.Game.Features.Player;

/// <summary>Gives a source its clip from the catalogue, and holds on to the clip for as long as it lives.</summary>
internal sealed class ClipLoader(AudioSource source, AssetReference clip) : Component
{
    private AssetHandle<AudioClip>? _handle;

    [Inject]
    public void Construct(AssetCatalogue assets) => Assign(_handle = assets.Load<AudioClip>(clip)).Forget();

    protected override void OnDestroyed() => _handle?.Release();

    private async Task Assign(AssetHandle<AudioClip> handle) => source.Clip = await handle.Loaded;
}
