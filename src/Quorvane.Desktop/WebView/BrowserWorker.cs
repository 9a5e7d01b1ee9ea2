using System.Threading.Channels;
using PuppeteerSharp;
using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.WebView;

internal static class BrowserWorker
{
    /// <summary>A page stuck in its own script answers nothing; after this long it counts as crashed.</summary>
    private static readonly TimeSpan CommandTime = TimeSpan.FromSeconds(20);

    /// <summary>Starts a browser and runs the commands in order until the channel is completed. Fails if the browser does.</summary>
    public static async Task RunAsync(
        IEnumerable<string> executables, BrowserProfiles profiles, Channel<Func<BrowserPage, Task>> commands, IPageListener listener)
    {
        await using var browser = await HeadlessBrowser.LaunchAsync(executables, profiles);
        var tab = (await browser.Driver.PagesAsync()).FirstOrDefault() ?? await browser.Driver.NewPageAsync();
        browser.Driver.Disconnected += (_, _) => commands.Writer.TryComplete(new IOException("The browser stopped."));
        tab.Error += (_, _) => commands.Writer.TryComplete(new IOException("The page crashed."));
        var page = await BrowserPage.AttachAsync(tab, listener);

        await foreach (var command in commands.Reader.ReadAllAsync())
        {
            try
            {
                await command(page).WaitAsync(CommandTime);
            }
            catch (PuppeteerException exception)
            {
                EngineLog.Warning($"The web view dropped a command: {exception.Message}");
            }
        }
    }
}
