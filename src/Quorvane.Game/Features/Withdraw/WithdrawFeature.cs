/*
 * Registers WithdrawTemplate.Build as the builder of the window behind the withdraw route.
 */
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Withdraw;

/// <summary>The withdrawal window.</summary>
public sealed class WithdrawFeature : IFeature
{
    public void Declare(FeatureRegistry features) => features.Window(AppRoutes.Withdraw, WithdrawTemplate.Build);
}
