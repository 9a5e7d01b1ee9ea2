using Quorvane.Engine.Platform;
using Quorvane.Framework.Logging;

namespace Quorvane.Game.Shell.Common;

public static class ExternalLinks
{
    /// <summary>Opens an http or https address in the player's browser. Any other is logged and ignored.</summary>
    public static void OpenWebPage(this IExternalBrowser browser, string? url)
    {
        if (WebAddress.TryParse(url, out var address))
            browser.Open(address);
        else
            LoggerService.Warning($"Ignoring an address that is not http or https: {url}");
    }
}
