using Quorvane.Api.Config;
using Quorvane.Api.Json;
using Quorvane.Api.Records;
using Quorvane.Api.Session;
using Quorvane.Engine.Platform;
using Quorvane.Framework.Logging;

namespace Quorvane.Api.Http;

/// <summary>Puts the body and the headers into a request, and so knows which secrets its answer might quote.</summary>
internal sealed class RequestComposer(IAuthStore authStore, IApiConfig config, IProtectedStorage storage, AppInfo app)
{
    private const string AccessTokenHeader = "x-access-token";
    private const string RefreshTokenHeader = "x-refresh-token";

    public static ApiRequest SetupJsonBody(ApiRequest request, object? data)
    {
        var json = ApiJson.Write(data);
        request.JsonBody = json == "null" ? null : json;
        return request;
    }

    public void SetupRequestHeaders(ApiRequest request)
    {
        request.Timeout = TimeSpan.FromSeconds(GameApiService.DefaultTimeout);
        if (config.API_BEARER.Length > 0)
            request.SetHeader("Authorization", $"Bearer {config.API_BEARER}");
        SetUnlessEmpty(request, AccessTokenHeader, authStore.Session.AccessToken);
        // A damaged store's token counts as missing: one that no header can carry would keep every request from going out.
        var refreshToken = authStore.IsLoggedIn ? authStore.Session.RefreshToken : HeaderText.OrNull(storage.Get(AuthStore.TokenKey));
        SetUnlessEmpty(request, RefreshTokenHeader, refreshToken);
        SetUnlessEmpty(request, "x-app-version", config.API_VERSION);
        SetUnlessEmpty(request, "x-device-platform", config.DEVICE_PLATFORM);
        try
        {
            request.SetHeader("x-device-id", app.DeviceId);
            request.SetHeader("x-device-type", "game");
            request.SetHeader("x-device-name", "game");
        }
        catch (ArgumentException exception)
        {
            LoggerService.Warning($"[API] Failed to set device headers: {exception.Message}");
        }
    }

    /// <summary>Leaves out the deployment's credentials and every secret that the request carried.</summary>
    public Redactor RedactorFor(ApiRequest request)
    {
        var salt = config.API_SALT_PASSWORD;
        var redactor = new Redactor(
            config.API_BEARER,
            salt,
            config.GOOGLE_WEB_CLIENT_ID,
            config.GOOGLE_CLIENT_SECRET,
            config.FIREBASE_API_KEY,
            request.Headers.GetValueOrDefault(AccessTokenHeader),
            request.Headers.GetValueOrDefault(RefreshTokenHeader));
        redactor.Learn(request.JsonBody);

        // A password travels with the salt appended, and may be quoted without it.
        if (salt.Length > 0)
            redactor.Learn(request.JsonBody?.Replace(salt, "", StringComparison.Ordinal));
        return redactor;
    }

    private static void SetUnlessEmpty(ApiRequest request, string name, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            request.SetHeader(name, value);
    }
}
