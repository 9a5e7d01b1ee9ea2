using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Game.Features.Photo;

namespace Quorvane.Game.Features.InGame;

/// <summary>Injects every component of the given trees: the character, its controls and photo mode.</summary>
internal sealed class PlayerLifetimeScope(params SceneObject[] trees) : LifetimeScope
{
    protected override void Configure(ScopeBuilder builder)
    {
        builder.Service<PhotoAlbum>();
        foreach (var component in trees.SelectMany(tree => tree.GetComponentsInChildren<Component>()))
            builder.Inject(component);
    }
}
