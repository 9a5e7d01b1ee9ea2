/*
 * Registers the services that live as long as the run: the web API and the session, audio,
 * navigation with its bridges, the global UI and the boot. Objects that were built beforehand
 * arrive through the required properties and are registered as they are; the rest are registered
 * by type. The order of the lines counts for the entry points, so a new one has to be placed with
 * care.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Session;
using Quorvane.Api.Users;
using Quorvane.Engine;
using Quorvane.Engine.Scopes;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Domain.Gameplay;
using Quorvane.Game.Features.Banner;
using Quorvane.Game.Services;
using Quorvane.Game.Services.Push;
using Quorvane.Game.Services.SignIn;
using Quorvane.Game.Shell.Boot;
using Quorvane.Game.Shell.Bridges;
using Quorvane.Game.Shell.GlobalUI;
using Quorvane.Game.Shell.Links;

namespace Quorvane.Game.Composition;

/// <summary>The services of the whole run. It sits on the stage's root, so every scene's and window's scope is a child of it.</summary>
public sealed class ProjectLifetimeScope(GameEngine engine) : LifetimeScope
{
    /// <summary>
    /// The required properties must be set by whoever creates the scope, since Configure has no
    /// default for them.
    /// </summary>
    public required GlobalUIView GlobalUIView { get; init; }

    public required AudioLibrary AudioLibrary { get; init; }

    public required NavigationConfig NavigationConfig { get; init; }

    public required SpriteRegistry AvatarRegistry { get; init; }

    // Entry points start and tick in this order: the launch link must be captured before the boot reads it.
    protected override void Configure(ScopeBuilder builder)
    {
        // NavigationService asks for the scene loader, the asset catalogue and the clock in its
        // constructor. They are not among the lines below and have to come from the engine.
        engine.Register(builder);
        builder.Service<ApiConfig, IApiConfig>();
        builder.Service<BaseHttpClient, IHttpClient>();
        builder.Service<GameApiService, IGameApiService>();
        builder.Service<AuthApiService, IAuthApiService>();
        builder.ServiceWithInterfaces<WebSocketService>();
        builder.ServiceWithInterfaces<SocketMessageDispatcher>();
        builder.Service<GoogleSignInService, IGoogleSignInService>();
        builder.Service<AuthStore, IAuthStore>();
        AudioLifetimeScope.Register(builder, AudioLibrary);
        builder.Instance(NavigationConfig);
        builder.Service<NavigationUIBridge, INavigationUIBridge>();
        builder.Service<NavigationAuthBridge, INavigationAuthBridge>();
        builder.Service<NavigationAudioBridge, INavigationAudioBridge>();
        // Lives here and not in a scene's scope, because its history must outlast the scenes. Each
        // scene's page container is injected with it and registers itself there.
        builder.Service<NavigationService, INavigationService>();
        builder.ServiceWithInterfaces<GlobalUIPresenter>();
        builder.Component(GlobalUIView);
        builder.ServiceWithInterfaces<UnsavedSettingsNotice>();
        builder.Service<UserApiService, IUserApiService>();
        builder.Service<UserRepository, IUserRepository>();
        builder.Service<GameRepository, IGameRepository>();
        // Registered under its own type with no interface. In this scope it outlives the windows,
        // which a scene load destroys.
        builder.Service<BannerSession>();
        builder.ServiceWithInterfaces<DeepLinkService>();
        builder.Instance(AvatarRegistry);
        builder.ServiceWithInterfaces<AppBootstrap>();
        builder.ServiceWithInterfaces<MobileInputListener>();
    }
}
