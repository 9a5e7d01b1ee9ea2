using Quorvane.Art.Pictures;
using Quorvane.Engine;
using Quorvane.Engine.Platform;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.Settings;
using Quorvane.Game.Services.SignIn;
using Quorvane.Game.Shell.GlobalUI;

namespace Quorvane.Game.Composition;

/// <summary>Puts the game onto an engine.</summary>
public static class QuorvaneGame
{
    /// <summary>Makes the game, ready for its first frame, in which the boot sequence starts.</summary>
    public static GameEngine Create(PlatformServices platform, IGoogleAccounts googleAccounts)
    {
        var engine = new GameEngine(platform);
        using var _ = engine.MainThread.Enter();
        var features = GameFeatures.Declare();
        features.Register(engine);
        QualityControl.ApplyStored(platform.Preferences, engine.Quality);

        var globalUI = GlobalUITemplate.Build();
        engine.Stage.Root.Add(globalUI.Owner);
        engine.Stage.Root.Add(new ProjectLifetimeScope(engine)
        {
            GlobalUIView = globalUI,
            AudioLibrary = GameAudio.Register(engine.Assets),
            NavigationConfig = RouteTable.Create(features),
            GoogleAccounts = googleAccounts,
            AvatarRegistry = new SpriteRegistry { Entries = [.. Avatars.All.Select(avatar => new SpriteRegistry.SpriteEntry(avatar.Id, avatar.Sprite))] },
        });

        // With the sign-in scene already there, a new player sees its page at once and no loading screen.
        engine.Scenes.LoadNow(AppRoutes.Auth);
        return engine;
    }
}
