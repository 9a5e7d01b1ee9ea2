/*
 * Checks how the API settings are read from the env_prod text resource, and which defaults apply
 * when a key or the whole file is missing. The resource has to be in the fake platform before Load
 * or Reload, because those are the moments when it is read.
 */
using Quorvane.Api.Config;
using Quorvane.Engine.Platform;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Backend;

public sealed class ApiConfigTests
{
    private readonly FakePlatform _platform = new();

    /// <summary>
    /// Quotes come off only as a matching pair, and the spaces inside them stay. For a repeated key
    /// the last line wins, so 1, 2, 3 gives 3. In the final case no line counts, not even the
    /// lower-case key, and the app's own version is used.
    /// </summary>
    [Theory]
    [InlineData("  API_VERSION = \" 2.0 \"  ", " 2.0 ")]
    [InlineData("API_VERSION='a=b#c'", "a=b#c")]
    [InlineData("API_VERSION='", "'")]
    [InlineData("API_VERSION='x\"", "'x\"")]
    [InlineData("API_VERSION=1\rAPI_VERSION=2\r\nAPI_VERSION=3\n", "3")]
    [InlineData("API_VERSION=", "")]
    [InlineData("#API_VERSION=1\n=API_VERSION\nAPI_VERSION\napi_version=1\n\0\uFFFD", "own")]
    public void ReadsTheEnvironmentFile(string text, string version)
    {
        _platform.Resources["env_prod"] = text;
        Assert.Equal(version, Load().API_VERSION);
    }

    [Fact]
    public void FallsBackToTheDefaultsWhenTheFileIsGone()
    {
        using var log = new LogRecorder();
        _platform.Resources["env_prod"] = "API_BEARER=b\nAPI_BASE_URL=http://x\nFIREBASE_API_KEY=k";
        var config = Load();
        Assert.Equal(("b", "http://x", "k"), (config.API_BEARER, config.API_BASE_URL, config.FIREBASE_API_KEY));

        _platform.Resources.Clear();
        // A reload must start from the defaults, or values from the vanished file would linger.
        config.Reload();

        Assert.Equal(("", "", "own"), (config.API_BEARER, config.FIREBASE_API_KEY, config.API_VERSION));
        Assert.Matches("^https://.+/api$", config.API_BASE_URL);
        Assert.Matches("^wss://.+/ws$", config.WEBSOCKET_URL);
        Assert.True(log.Has("Environment file env_prod not found in Resources. Using default values."));
    }

    private ApiConfig Load() => new(_platform, new AppInfo("Quorvane", "own", HostPlatform.Linux, "device"));
}
