using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.MainMenu;

/// <summary>The main menu, with its pages for unlocking and entering a place.</summary>
public sealed class MainMenuFeature : IFeature
{
    public void Declare(FeatureRegistry features)
    {
        features.Scene(AppRoutes.MainMenu, RouteFlags.RequiresAuth, MainMenuScene.Build);
        features.Page(AppRoutes.UnlockRegion, AppRoutes.MainMenu);
        features.Page(AppRoutes.EnterRegion, AppRoutes.MainMenu);
    }
}
