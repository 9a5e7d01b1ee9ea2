using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.WebView;

/// <summary>A fresh profile folder for each browser, so that no payment page leaves cookies or history behind.</summary>
internal sealed class BrowserProfiles(string root)
{
    /// <summary>A new frame that points at another program passes every check in the page; only the browser can stop it.</summary>
    private const string Preferences = """
        { "policy": { "url_blocklist": ["*"], "url_allowlist": ["http://*", "https://*", "about:*", "blob:*", "data:*"] } }
        """;

    /// <summary>A game that quit or was killed with its browser open could not clean up after it.</summary>
    private readonly Task _sweep = Task.Run(() => Delete(root));

    public static void Delete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"A browser profile stays until the next start: {exception.Message}");
        }
    }

    public async Task<string> CreateAsync()
    {
        await _sweep;
        var profile = Path.Combine(root, Path.GetRandomFileName());
        var settings = Directory.CreateDirectory(Path.Combine(profile, "Default"));
        await File.WriteAllTextAsync(Path.Combine(settings.FullName, "Preferences"), Preferences);
        return profile;
    }
}
