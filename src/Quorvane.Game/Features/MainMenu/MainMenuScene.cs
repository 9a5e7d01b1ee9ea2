using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.TopBar;

namespace Quorvane.Game.Features.MainMenu;

public static class MainMenuScene
{
    public static SceneObject Build()
    {
        var topBar = TopBarTemplate.Build();
        var page = Ui.Overlay().Attach(new SimplePagePanel());
        var pages = new ScenePageContainer(new ScenePageContainer.RoutePanelMap(AppRoutes.MainMenu, page));
        return new SceneObject
        {
            new Canvas { SortingOrder = CanvasOrder.Scene }.Holding(Ui.Backdrop(Backdrops.MainMenu), topBar.Owner, page.Owner),
            pages,
            new MainMenuLifetimeScope(pages, topBar),
        };
    }
}
