using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Exit;

/// <summary>The pop-up that offers to quit when the back key has nothing left to go back to.</summary>
public sealed class ExitFeature : IFeature
{
    public void Declare(FeatureRegistry features) => features.Popup(AppRoutes.Exit, ExitTemplate.Build);
}
