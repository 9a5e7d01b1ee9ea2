using Quorvane.Sandbox.Launcher;
using Quorvane.Sandbox.Server;
using Quorvane.Testing;

namespace Quorvane.Desktop.Tests.Harness;

/// <summary>The practice build as the launcher starts it, with the developer's own pictures and browser kept out of it.</summary>
public static class PracticeHost
{
    /// <param name="home">Stands in for the gallery and the browser.</param>
    /// <param name="started">Given the practice backend once it runs, before the game asks it anything.</param>
    public static HostOptions Options(FakePlatform home, Action<SandboxServer> started)
    {
        var play = PracticeLauncher.Options;
        return play with
        {
            CreateGame = platform => play.CreateGame(platform with { Gallery = home, Browser = home }),
            StartBackend = async folder =>
            {
                var backend = await play.StartBackend!(folder);
                started((SandboxServer)backend.Server);
                return backend;
            },
        };
    }
}
