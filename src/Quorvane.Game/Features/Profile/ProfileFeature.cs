/*
 * Registers the profile window's route with the method that builds its widget tree.
 */
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Profile;

/// <summary>The profile window.</summary>
public sealed class ProfileFeature : IFeature
{
    public void Declare(FeatureRegistry features) => features.Window(AppRoutes.Profile, ProfileTemplate.Build);
}
