/*
 * Registers the referral window's route with the method that builds its widget tree.
 */
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Referral;

/// <summary>The referral window.</summary>
public sealed class ReferralFeature : IFeature
{
    public void Declare(FeatureRegistry features) => features.Window(AppRoutes.Referral, ReferralTemplate.Build);
}
