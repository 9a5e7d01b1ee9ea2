/*
 * Binds the settings route to SettingsTemplate.Build, passed as a method rather than called here.
 */
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Settings;

/// <summary>The settings window.</summary>
public sealed class SettingsFeature : IFeature
{
    public void Declare(FeatureRegistry features) => features.Window(AppRoutes.Settings, SettingsTemplate.Build);
}
