/*
 * Registers the page container, the top bar and GameManager with the scope, along with the animals
 * service and LabTubeController, and has services injected into the pages, the tube views and the
 * extra components.
 */
using Quorvane.Engine.Scopes;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Features.LabTube;
using Quorvane.Game.Shell.TopBar;

namespace Quorvane.Game.Features.InGame;

/// <param name="others">Further components of the gameplay that need services.</param>
public sealed class InGameLifetimeScope(ScenePageContainer scenePageContainer, TopBarView topBarView, GameManager gameManager, params object[] others)
    : LifetimeScope
{
    protected override void Configure(ScopeBuilder builder)
    {
        builder.Component(scenePageContainer);
        builder.Component(topBarView);
        builder.Component(gameManager);
        builder.Service<AnimalsApiService, IAnimalsApiService>();
        builder.Service<LabTubeController>();
        scenePageContainer.InjectPages(builder);
        // Tube views and extra components go to Inject alone, not to Component as the three above
        // do.
        foreach (var component in gameManager.TubesView.Concat(others))
            builder.Inject(component);
    }
}
