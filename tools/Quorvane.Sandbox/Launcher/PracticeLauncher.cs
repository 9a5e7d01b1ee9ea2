using Quorvane.Desktop;
using Quorvane.Sandbox.Server;

namespace Quorvane.Sandbox.Launcher;

/// <summary>Runs the game against the practice backend, with its state apart from a real deployment's.</summary>
public static class PracticeLauncher
{
    public static HostOptions Options { get; } = new()
    {
        Command = "./play",
        DataFolderName = "Quorvane Practice",
        CreateGame = PracticeChooser.CreateGame,
        StartBackend = async dataFolder =>
        {
            var server = await SandboxServer.StartAsync(new SandboxOptions { DataDirectory = dataFolder });
            return new LocalBackend(server.EnvironmentFile, server);
        },
    };
}
