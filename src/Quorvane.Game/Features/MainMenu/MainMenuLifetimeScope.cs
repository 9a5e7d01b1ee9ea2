using Quorvane.Engine.Scopes;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Shell.TopBar;

namespace Quorvane.Game.Features.MainMenu;

public sealed class MainMenuLifetimeScope(ScenePageContainer scenePageContainer, TopBarView topBarView) : LifetimeScope
{
    protected override void Configure(ScopeBuilder builder)
    {
        builder.Component(scenePageContainer);
        builder.Component(topBarView);
        scenePageContainer.InjectPages(builder);
    }
}
