/*
 * Registers AuthScene.Build as the builder of the Auth route's scene, with no route flags.
 */
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Auth;

/// <summary>The sign-in scene.</summary>
public sealed class AuthFeature : IFeature
{
    public void Declare(FeatureRegistry features) => features.Scene(AppRoutes.Auth, RouteFlags.None, AuthScene.Build);
}
