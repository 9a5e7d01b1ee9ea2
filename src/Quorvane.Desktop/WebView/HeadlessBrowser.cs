using PuppeteerSharp;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Timing;

namespace Quorvane.Desktop.WebView;

/// <summary>One browser process and its profile; both are gone once this is disposed.</summary>
internal sealed class HeadlessBrowser : IAsyncDisposable
{
    /// <summary>The driver can miss the exit of a program that dies at once, and would then wait for minutes.</summary>
    private static readonly TimeSpan StartingTime = TimeSpan.FromSeconds(20);

    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(5);

    private static readonly string[] Switches =
    [
        "--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking", "--disable-component-update",
        "--disable-sync",
    ];

    /// <summary>The driver's defaults suit test runs; these would hurt a player.</summary>
    private static readonly string[] UnwantedDefaults = ["--hide-scrollbars", "--disable-popup-blocking"];

    private readonly string _profile;

    private HeadlessBrowser(IBrowser driver, string profile)
    {
        Driver = driver;
        _profile = profile;
    }

    public IBrowser Driver { get; }

    /// <summary>Starts the first of the programs that works.</summary>
    public static async Task<HeadlessBrowser> LaunchAsync(IEnumerable<string> executables, BrowserProfiles profiles)
    {
        foreach (var executable in executables.Where(File.Exists))
        {
            var profile = await profiles.CreateAsync();
            var launch = Puppeteer.LaunchAsync(Options(executable, profile));
            try
            {
                return new HeadlessBrowser(await launch.WaitAsync(StartingTime), profile);
            }
            catch (Exception exception)
            {
                EngineLog.Warning($"{executable} did not start: {exception.Message}");
                BrowserProfiles.Delete(profile);
                CloseIfLateAsync(launch, profile).Forget();
            }
        }

        throw new FileNotFoundException("No usable Chromium, Chrome or Edge is installed.");
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            await Driver.CloseAsync().WaitAsync(ClosingTime);
        }
        catch (Exception exception) when (exception is TimeoutException or PuppeteerException)
        {
            // A browser that is still dying could write to the profile while it is being deleted.
            Driver.Process.Kill(entireProcessTree: true);
            await Driver.Process.WaitForExitAsync();
        }

        BrowserProfiles.Delete(_profile);
    }

    private static async Task CloseIfLateAsync(Task<IBrowser> launch, string profile)
    {
        await ((Task)launch).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (launch.IsCompletedSuccessfully)
            await new HeadlessBrowser(await launch, profile).DisposeAsync();
    }

    private static LaunchOptions Options(string executable, string profile) => new()
    {
        ExecutablePath = executable,
        UserDataDir = profile,

        // Any local process could attach to a debugging port. A pipe is private, and the browser exits when the game's end of it closes.
        Pipe = true,
        Headless = true,
        DefaultViewport = null,
        NetworkEnabled = false,
        IgnoredDefaultArgs = UnwantedDefaults,

        // The browser refuses to run its sandbox as root.
        Args = Environment.IsPrivilegedProcess && OperatingSystem.IsLinux() ? [.. Switches, "--no-sandbox"] : Switches,
    };
}
