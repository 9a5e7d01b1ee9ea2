/*
 * Registers the inbox window under its route, with InboxTemplate.Build to make it.
 */
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Inbox;

/// <summary>The inbox window.</summary>
public sealed class InboxFeature : IFeature
{
    public void Declare(FeatureRegistry features) => features.Window(AppRoutes.Inbox, InboxTemplate.Build);
}
