using Quorvane.Api.Config;
using Quorvane.Api.Json;
using Quorvane.Api.Records;
using Quorvane.Api.Session;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Logging;

namespace Quorvane.Api.Http;

/// <summary>Renews an expired access token, one refresh at a time. A refresh that fails, for whatever reason, ends the session.</summary>
internal sealed class TokenRefresher(IHttpClient httpClient, IAuthStore authStore, IApiConfig config, RequestComposer composer, GameClock clock)
{
    private bool _isRefreshing;

    /// <summary>How many refreshes have succeeded. A request notes it as it goes out.</summary>
    public int Renewals { get; private set; }

    public async Task WaitForRunningRefresh(CancellationToken ct)
    {
        while (_isRefreshing)
            await clock.WaitUntil(() => !_isRefreshing, ct);
    }

    /// <summary>
    /// True when the session has a newer token than the request had, so that it is worth repeating. False when the session has ended,
    /// and on cancellation, which leaves the session as it was and the refresh to the next request in line.
    /// </summary>
    public async Task<bool> HandleTokenRefresh(int renewalsWhenSent, CancellationToken ct)
    {
        var generation = authStore.Generation;
        try
        {
            await WaitForRunningRefresh(ct);
            if (generation == authStore.Generation && renewalsWhenSent == Renewals)
                await Refresh(generation, ct);
            return generation == authStore.Generation;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private static string? ReadAccessToken(ApiRequest request, string body)
    {
        if (request.IsProtocolError)
        {
            LoggerService.Error($"[API] Token refresh failed: {request.Error} (Status: {request.StatusCode})");
            return null;
        }

        // The envelope's code stays 0 here, so the status word alone decides.
        var response = ApiJson.Read<ApiResponseDto<RefreshTokenDto>>(body) ?? new();
        if (Expiry.IsSessionPermanentlyExpired(response, body) || response.Status == "error")
        {
            LoggerService.Warning($"[API] Refresh token invalid/expired (Code: {request.StatusCode}). Logging out.");
            return null;
        }

        return response.IsSuccess ? response.Data?.AccessToken : null;
    }

    private async Task Refresh(int generation, CancellationToken ct)
    {
        _isRefreshing = true;
        try
        {
            LoggerService.LogDebug("[API] Access token expired. Attempting refresh...");
            var accessToken = await RequestAccessToken(ct);
            if (generation != authStore.Generation)
                return;
            if (string.IsNullOrEmpty(accessToken))
            {
                // What the end of the session sets going is not held back by this refresh.
                _isRefreshing = false;
                authStore.ClearSession();
                return;
            }

            Renewals++;
            authStore.SetSession(accessToken, authStore.Session.RefreshToken, AuthStore.SessionSeconds);
            LoggerService.LogDebug("[API] Token refresh successful.");
        }
        finally
        {
            _isRefreshing = false;
        }
    }

    private async Task<string?> RequestAccessToken(CancellationToken ct)
    {
        var refreshToken = authStore.Session.RefreshToken;
        if (string.IsNullOrEmpty(refreshToken))
        {
            LoggerService.Warning("[API] No refresh token available. Clearing session.");
            return null;
        }

        try
        {
            var request = RequestComposer.SetupJsonBody(new(HttpMethod.Post, $"{config.API_BASE_URL}/refresh"), new { refreshToken });
            composer.SetupRequestHeaders(request);
            return ReadAccessToken(request, await httpClient.SendAsync(request, ct));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            LoggerService.Exception(exception, "Exception during token refresh");
            return null;
        }
    }
}
