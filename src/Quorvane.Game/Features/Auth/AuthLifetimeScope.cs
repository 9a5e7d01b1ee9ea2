/*
 * Registers the sign-in scene's page container in the scope, then lets it inject its pages through
 * the same builder.
 */
using Quorvane.Engine.Scopes;
using Quorvane.Framework.Navigation;

namespace Quorvane.Game.Features.Auth;

public sealed class AuthLifetimeScope(ScenePageContainer scenePageContainer) : LifetimeScope
{
    protected override void Configure(ScopeBuilder builder)
    {
        builder.Component(scenePageContainer);
        scenePageContainer.InjectPages(builder);
    }
}
