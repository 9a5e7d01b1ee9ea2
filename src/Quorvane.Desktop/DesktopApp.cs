using System.Runtime.InteropServices;
using Quorvane.Desktop.Device;
using Quorvane.Desktop.Storage;
using Quorvane.Desktop.Window;
using Quorvane.Engine.Platform;

namespace Quorvane.Desktop;

/// <summary>One run of the game on a desktop, from the command line to the exit code.</summary>
public static class DesktopApp
{
    public const string ProductName = "Quorvane";

    /// <summary>Plays until the player quits. Call it on the process's main thread, which the window system insists on.</summary>
    public static int Run(string[] args, HostOptions options)
    {
        try
        {
            var line = CommandLine.Parse(args, options);
            if (line.Help)
                Console.WriteLine(CommandLine.Usage(options));
            else
                Launch(line, options);
            return 0;
        }
        catch (LaunchException exception)
        {
            Console.Error.WriteLine($"{ProductName}: {exception.Message}");
            return 1;
        }
    }

    private static void Launch(CommandLine line, HostOptions options)
    {
        if (OperatingSystem.IsLinux() && !NativeLibrary.TryLoad("libfontconfig.so.1", out _))
            throw new LaunchException("The fontconfig library is missing. Install your system's fontconfig package.");

        using var signals = new QuitSignals();
        var folder = new DataFolder(line.DataDir ?? CommandLine.DefaultDataDir(options));
        using var instance = SingleInstance.ClaimOrHandOver(folder, line.Link);
        if (instance is null)
        {
            Console.WriteLine($"{ProductName} is already running.");
            return;
        }

        using var log = new LogOutput(folder);

        // The backend, the game and the window each take a while to start, so they start side by side.
        using var game = new HostedGame(line, options, folder);
        using var window = new GameWindow(ProductName);
        var engine = game.TakeEngine();
        using var painter = new FramePainter(window.Gl, engine);
        game.Capture.Painter = painter;
        EngineLog.Info($"{ProductName} {engine.Platform.App.Version} on {window.Renderer} through {window.VideoDriver}; data in {folder.Path}");

        new FrameLoop(engine, window, painter, game.Device, instance) { OnFrame = options.OnFrame }.Run(signals);

        // The game's objects may still call the window system as they go.
        game.Dispose();
    }
}
