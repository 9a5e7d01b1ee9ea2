using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.InGame;

/// <summary>A place, its pages over the tubes, and the gameplay that joins it with the character.</summary>
public sealed class InGameFeature : IFeature
{
    public void Declare(FeatureRegistry features)
    {
        features.PlaceScenes(AppRoutes.InGame, RouteFlags.RequiresAuth, InGameScene.Envs, InGameScene.Build);
        features.Page(AppRoutes.BuyAnimal, AppRoutes.InGame);
        features.Page(AppRoutes.FeedAnimal, AppRoutes.InGame);
        features.Page(AppRoutes.HealAnimal, AppRoutes.InGame);
        features.Page(AppRoutes.Leave, AppRoutes.InGame);
        features.Template(GameplayTemplate.Reference.Key, () => PlayerSetup.Join(GameplayTemplate.Build()));
    }
}
