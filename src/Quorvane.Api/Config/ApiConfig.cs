/*
 * Reads the deployment's settings from a text resource of KEY=value lines and serves them as
 * properties. The constructor calls Reload, which empties the dictionary, parses the resource and
 * works out MissingSettings, all under the lock. Most properties look up their own name through
 * GetConfigValue, so renaming one also changes the key it reads. A resource that is absent or
 * fails to load is logged and leaves the defaults in force.
 */
using Quorvane.Engine.Platform;
using Quorvane.Framework.Logging;

namespace Quorvane.Api.Config;

public sealed class ApiConfig : IApiConfig
{
    public const string ResourceName = "env_prod";

    // The ".invalid" domain never resolves, so a game without settings sends nothing to anyone.
    private const string PlaceholderAddress = "https://api.quorvane.invalid/api";
    private const string PlaceholderSocketAddress = "wss://api.quorvane.invalid/ws";

    /// <summary>
    /// Keys compare by exact case: "api_version" in the file does not set API_VERSION.
    /// </summary>
    private readonly Dictionary<string, string> _config = new(StringComparer.Ordinal);
    private readonly Lock _lockObject = new();
    private readonly ITextResources _resources;
    private readonly AppInfo _app;

    public ApiConfig(ITextResources resources, AppInfo app)
    {
        _resources = resources;
        _app = app;
        Reload();
    }

    public string API_BASE_URL => GetConfigValue(nameof(API_BASE_URL), PlaceholderAddress);

    public string API_BEARER => GetConfigValue(nameof(API_BEARER));

    public string API_SALT_PASSWORD => GetConfigValue(nameof(API_SALT_PASSWORD));

    public string API_VERSION => GetConfigValue(nameof(API_VERSION), _app.Version);

    /// <summary>
    /// Comes from the host, not from the file. Windows reports itself as "android".
    /// </summary>
    public string DEVICE_PLATFORM => _app.Platform switch
    {
        HostPlatform.Android or HostPlatform.Windows => "android",
        HostPlatform.IOS => "ios",
        HostPlatform.LinuxServer => "server",
        _ => "not detected",
    };

    public string GOOGLE_WEB_CLIENT_ID => GetConfigValue(nameof(GOOGLE_WEB_CLIENT_ID));

    public string WEBSOCKET_URL => GetConfigValue(nameof(WEBSOCKET_URL), PlaceholderSocketAddress);

    public string API_LANDING_URL => GetConfigValue(nameof(API_LANDING_URL), PlaceholderAddress);

    public string GOOGLE_CLIENT_SECRET => GetConfigValue(nameof(GOOGLE_CLIENT_SECRET));

    public string FIREBASE_API_KEY => GetConfigValue(nameof(FIREBASE_API_KEY));

    public string GOOGLE_AUTHORITY => GetConfigValue(nameof(GOOGLE_AUTHORITY), "https://accounts.google.com");

    public string FIREBASE_AUTH_EMULATOR_HOST => GetConfigValue(nameof(FIREBASE_AUTH_EMULATOR_HOST));

    public string SUGGESTED_REFERRAL_CODE => GetConfigValue(nameof(SUGGESTED_REFERRAL_CODE), "KWDMNZ");

    /// <summary>
    /// Reload puts a new list in place and does not edit the old one.
    /// </summary>
    public IReadOnlyList<string> MissingSettings { get; private set; } = [];

    public void Reload()
    {
        lock (_lockObject)
        {
            // Emptied first, so that a key since taken out of the file returns to its default.
            _config.Clear();
            LoadEnvironmentConfig();

            // Their defaults lead nowhere, so a file without them cannot work, however well it reads.
            MissingSettings = [.. new[] { nameof(API_BASE_URL), nameof(WEBSOCKET_URL) }.Where(key => string.IsNullOrWhiteSpace(GetConfigValue(key)))];
            if (MissingSettings.Count > 0)
            {
                var names = string.Join(" and ", MissingSettings);
                LoggerService.Error($"The environment file {ResourceName} does not set {names}, so the game cannot reach its backend. Add {names} to it.");
            }
        }
    }

    /// <summary>
    /// Takes off one matching pair: "abc" in quotes becomes abc, while a single quote mark or a
    /// mismatched pair stays as it is.
    /// </summary>
    private static string Unquote(string value) => value is ['"', .., '"'] or ['\'', .., '\''] ? value[1..^1] : value;

    /// <summary>
    /// The default stands in only for an absent key; "API_VERSION=" yields an empty string. Reload
    /// asks without a default, so that absent and blank settings both count as missing.
    /// </summary>
    private string GetConfigValue(string key, string defaultValue = "") => _config.GetValueOrDefault(key, defaultValue);

    private void LoadEnvironmentConfig()
    {
        LoggerService.Info("Loading API config from .env.prod (Environment: Production)");
        try
        {
            if (_resources.Load(ResourceName) is not { } text)
            {
                LoggerService.Warning($"Environment file {ResourceName} not found in Resources. Using default values.");
                return;
            }

            ParseEnvFile(text);
            LoggerService.Info($"Successfully loaded API config: {ResourceName}");
        }
        catch (Exception exception)
        {
            // The exception ends here, so construction succeeds and Reload still goes on to fill
            // MissingSettings.
            LoggerService.Exception(exception, $"Failed to load environment file: {ResourceName}");
        }
    }

    private void ParseEnvFile(string text)
    {
        // A CRLF ending gives an extra empty line, which the test below drops.
        foreach (var line in text.Split(['\r', '\n'], StringSplitOptions.TrimEntries))
        {
            var equals = line.IndexOf('=');
            // Above 0 rules out lines without "=" or without a key, and makes line[0] exist. Only
            // the first "=" divides: KEY = "a=b" stores a=b under KEY. A "#" later in the line is
            // part of the value, and a repeated key keeps its last value.
            if (equals > 0 && line[0] != '#')
                _config[line[..equals].Trim()] = Unquote(line[(equals + 1)..].Trim());
        }
    }
}
