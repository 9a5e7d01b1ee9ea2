using Quorvane.Engine.Assets;
using Quorvane.Engine.Audio;
using Quorvane.Engine.Input;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;

namespace Quorvane.Engine;

/// <summary>
/// The engine's systems and the order of a frame. It opens no window: a host pushes input, calls <see cref="Step"/>,
/// draws, and calls <see cref="EndFrame"/>. Any other call into the game belongs inside <see cref="MainThreadContext.Enter"/>.
/// </summary>
public sealed class GameEngine : IDisposable
{
    /// <summary>A longer frame counts as this long, so that nothing leaps after a stall.</summary>
    public const float MaxDeltaTime = 1 / 3f;

    public GameEngine(PlatformServices platform)
    {
        Platform = platform;
        MainThread = new MainThreadContext(platform.Log);
        Stage = new Stage(Clock);
        Scenes = new SceneLoader(Stage);
        Assets = new AssetCatalogue(Clock);
        Physics = Stage.Root.Attach(new PhysicsWorld());
        Audio = Stage.Root.Attach(new AudioMixer(platform.Lifecycle));
        Ui = new UiSystem(Stage, Input, Screen, platform.Clipboard);
    }

    public PlatformServices Platform { get; }

    /// <summary>The game's thread, and with it the game's log.</summary>
    public MainThreadContext MainThread { get; }

    public GameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    public Screen Screen { get; } = new();

    public QualitySettings Quality { get; } = new();

    public Stage Stage { get; }

    public SceneLoader Scenes { get; }

    public AssetCatalogue Assets { get; }

    public PhysicsWorld Physics { get; }

    public AudioMixer Audio { get; }

    public UiSystem Ui { get; }

    /// <summary>Offers the engine's systems and the platform's services to a scope.</summary>
    public void Register(ScopeBuilder builder)
    {
        builder.Instance(Clock);
        builder.Instance(Input);
        builder.Instance(Screen);
        builder.Instance(Quality);
        builder.Instance(Stage);
        builder.Instance(Scenes);
        builder.Instance(Assets);
        builder.Instance(Physics);
        builder.Instance(Ui);
        builder.Instance(Platform.App);
        builder.Instance(Platform.Lifecycle);
        builder.Instance(Platform.WallClock);
        builder.Instance(Platform.Preferences);
        builder.Instance(Platform.ProtectedStorage);
        builder.Instance(Platform.Resources);
        builder.Instance(Platform.Clipboard);
        builder.Instance(Platform.ShareSheet);
        builder.Instance(Platform.Browser);
        builder.Instance(Platform.WebViews);
        builder.Instance(Platform.Device);
        builder.Instance(Platform.ScreenCapture);
        builder.Instance(Platform.Gallery);
    }

    /// <summary>Runs the game for one frame.</summary>
    public void Step(float deltaTime)
    {
        using var _ = MainThread.Enter();
        Clock.BeginFrame(Math.Min(deltaTime, MaxDeltaTime));
        MainThread.Drain();
        Ui.DispatchInput();
        Stage.Update();
        Clock.AdvanceJobs();
        Physics.Step(Clock.DeltaTime);
        Stage.LateUpdate();
        Audio.Update();
        Ui.Layout();
        Input.EndFrame();
    }

    /// <summary>Tells the game that the frame has been drawn and can be read back.</summary>
    public void EndFrame()
    {
        using var _ = MainThread.Enter();
        Clock.EndFrame();
    }

    /// <summary>Ends the game: destroys every object, and with them every scope, then saves.</summary>
    public void Dispose()
    {
        using var _ = MainThread.Enter();
        Stage.Root.Destroy();
        Platform.Preferences.Save();
        Platform.ProtectedStorage.Flush();
        Ui.Dispose();
    }
}
