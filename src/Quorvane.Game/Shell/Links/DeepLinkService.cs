/*
 * Links reach this service in two ways. One that launched the game is only captured in
 * ColdStartUrl by Initialize, for the startup code to pass to ProcessDeepLink, while one activated
 * during the run is processed directly once BootstrapIsReady is set. ProcessDeepLink filters out
 * repeats and other paths, and OpenRegistration picks the page by whether the player is signed in.
 */
using Quorvane.Api.Session;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Shell.Links;

/// <summary>Turns a registration link into the sign-in page with the link's referral code.</summary>
public sealed class DeepLinkService(INavigationService navigation, IAuthStore authStore, AppLifecycle app)
    : IDeepLinkService, IInitializable, IDisposable
{
    private string? _lastProcessedUrl;

    public string? ColdStartUrl { get; private set; }

    public bool BootstrapIsReady { get; set; }

    public void Initialize()
    {
        app.OnLinkActivated += OnDeepLinkActivated;
        EngineLog.Info("DeepLinkService initialized");
        if (string.IsNullOrEmpty(app.LaunchLink))
            return;
        ColdStartUrl = app.LaunchLink;
        LoggerService.LogDebug($"[DeepLink] Cold Start URL captured: {ColdStartUrl}");
    }

    /// <summary>
    /// True means a registration link was recognised, even if a signed-in player is sent to the
    /// main menu. Navigation is started and not awaited.
    /// </summary>
    public bool ProcessDeepLink(string url)
    {
        if (string.IsNullOrEmpty(url) || url == _lastProcessedUrl)
            return false;
        // Stored before parsing, so a link that fails or has another path is not tried again
        // either. Only the latest is remembered: after a different link, the first is accepted
        // again.
        _lastProcessedUrl = url;
        LoggerService.LogDebug($"[DeepLink] Processing: {url}");
        try
        {
            var uri = new Uri(url, UriKind.Absolute);
            if (!uri.AbsolutePath.Contains("/register", StringComparison.Ordinal))
                return false;
            // A query of ?ref=AB12 gives AB12. Without ref, or with a second equals sign in its
            // value, the code is null and the sign-in page opens without one.
            OpenRegistration(ExtractQueryParam(uri.Query, "ref"));
            return true;
        }
        catch (UriFormatException exception)
        {
            LoggerService.Exception(exception, "[DeepLink] Failed to parse URL");
            return false;
        }
    }

    public void Dispose() => app.OnLinkActivated -= OnDeepLinkActivated;

    // The value is passed on as it stands in the link, with no decoding.
    private static string? ExtractQueryParam(string query, string paramName) =>
        query.TrimStart('?').Split('&').Select(piece => piece.Split('=')).FirstOrDefault(parts => parts.Length == 2 && parts[0] == paramName)?[1];

    private void OnDeepLinkActivated(string url)
    {
        if (BootstrapIsReady)
            ProcessDeepLink(url);
    }

    private void OpenRegistration(string? code)
    {
        if (authStore.IsLoggedIn)
        {
            LoggerService.Warning("[DeepLink] User already logged in, ignoring register link.");
            navigation.NavigateTo(AppRoutes.MainMenu).Forget();
        }
        else
        {
            LoggerService.LogDebug($"[DeepLink] referral code {code}");
            navigation.NavigateTo(AppRoutes.Auth, payload: code).Forget();
        }
    }
}
