/*
 * Ties the deposit route to the template method that builds its window; declaring builds nothing.
 */
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Deposit;

/// <summary>The deposit window.</summary>
public sealed class DepositFeature : IFeature
{
    public void Declare(FeatureRegistry features) => features.Window(AppRoutes.Deposit, DepositTemplate.Build);
}
