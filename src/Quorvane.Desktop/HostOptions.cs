using Quorvane.Desktop.SignIn;
using Quorvane.Desktop.Window;
using Quorvane.Engine;
using Quorvane.Engine.Platform;
using Quorvane.Game.Composition;

namespace Quorvane.Desktop;

/// <summary>What a launcher may change about a run. The defaults are the shipped client.</summary>
public sealed record HostOptions
{
    /// <summary>How the usage text names the program.</summary>
    public string Command { get; init; } = "Quorvane.Desktop";

    /// <summary>The folder, among the user's application data, that is used without <c>--data-dir</c>.</summary>
    public string DataFolderName { get; init; } = DesktopApp.ProductName;

    /// <summary>Starts a backend of the launcher's own, given the data folder. It takes the place of the environment file.</summary>
    public Func<string, Task<LocalBackend>>? StartBackend { get; init; }

    /// <summary>Makes the game. This and its first frames run on a worker thread while the window opens.</summary>
    public Func<PlatformServices, GameEngine> CreateGame { get; init; } =
        platform => QuorvaneGame.Create(platform, new BrowserGoogleAccounts(platform.Browser));

    /// <summary>Called as the game's main thread after every frame.</summary>
    public Action<GameEngine, FrameTimings>? OnFrame { get; init; }
}
