/*
 * Carries REST requests from the session they start in to an envelope for the caller. The verb
 * methods hand a request factory to SendRequestWithInterceptAsync, which loops for as long as the
 * player chooses to retry after a lost network. Each pass runs Attempt, which sends, parses and
 * sorts the answer; an expired access token goes to TokenRefresher and then, at most once per
 * pass, to Repeat. The auth store's generation ties these steps together: once it has changed, the
 * request is given up.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Json;
using Quorvane.Api.Records;
using Quorvane.Api.Session;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Logging;

namespace Quorvane.Api.Http;

public sealed class GameApiService : BaseApiService, IGameApiService
{
    /// <summary>Seconds until an unanswered request counts as a lost network.</summary>
    public const int DefaultTimeout = 30;

    // The length of a one-time code. Anything shorter is a typing slip, and masking it would garble what the player is told.
    private const int ShortestSecret = 6;

    private readonly IHttpClient _httpClient;
    private readonly IAuthStore _authStore;
    private readonly IApiErrorHandler _apiErrorHandler;
    private readonly RequestComposer _composer;
    private readonly TokenRefresher _refresher;

    public GameApiService(
        IHttpClient httpClient,
        IAuthStore authStore,
        IApiConfig config,
        IApiErrorHandler apiErrorHandler,
        IProtectedStorage storage,
        AppInfo app,
        GameClock clock)
    {
        _httpClient = httpClient;
        _authStore = authStore;
        _apiErrorHandler = apiErrorHandler;
        _composer = new RequestComposer(authStore, config, storage, app);
        // Refreshes go straight to the HTTP client and not through this pipeline, where a refresh
        // would wait in WaitForRunningRefresh for its own end.
        _refresher = new TokenRefresher(httpClient, authStore, config, _composer, clock);
    }

    public Task<ApiResponseDto<T>> GetAsync<T>(string url, CancellationToken ct = default) =>
        SendRequestWithInterceptAsync<T>(() => new(HttpMethod.Get, url), ct);

    public Task<ApiResponseDto<T>> PostAsync<T>(string url, object? data, CancellationToken ct = default) =>
        SendRequestWithInterceptAsync<T>(() => RequestComposer.SetupJsonBody(new(HttpMethod.Post, url), data), ct);

    public Task<ApiResponseDto<T>> PutAsync<T>(string url, object? data, CancellationToken ct = default) =>
        SendRequestWithInterceptAsync<T>(() => RequestComposer.SetupJsonBody(new(HttpMethod.Put, url), data), ct);

    /// <summary>
    /// A 204 with an empty body parses to an envelope without a status word, and IsSuccess needs
    /// that word or a 200, hence the separate test. A 503 whose body says "success" still gives
    /// false, because it comes back marked as handled.
    /// </summary>
    public async Task<bool> DeleteAsync(string url, CancellationToken ct = default) =>
        await SendRequestWithInterceptAsync<string>(() => new(HttpMethod.Delete, url), ct)
            is { HandledByGlobalUI: false } and ({ IsSuccess: true } or { Code: 204 });

    private static ApiResponseDto<T> LocalFailure<T>(string message) => ApiResponseDto<T>.CreateError(message, 0, true);

    private static ApiResponseDto<T> Canceled<T>() => LocalFailure<T>("Canceled");

    // An expiry may come with HTTP 200, and must not reach the caller looking as if the request had been carried out.
    private static ApiResponseDto<T> Expired<T>(ApiResponseDto<T> response)
    {
        if (response.IsSuccess)
            response.Status = ApiResponseDto<T>.ErrorStatus;
        response.SetHandledByGlobalUI(true);
        return response;
    }

    private async Task<ApiResponseDto<T>> SendRequestWithInterceptAsync<T>(Func<ApiRequest> requestFactory, CancellationToken ct)
    {
        // A request belongs to the session it was made in: it is neither sent for, nor answered to, a later one.
        var generation = _authStore.Generation;
        while (true)
        {
            // The refresh waited for may end the session, so the generation is compared after it.
            // The factory then runs anew in each pass, because an ApiRequest keeps the status and
            // error of its last sending.
            await _refresher.WaitForRunningRefresh(ct);
            if (generation != _authStore.Generation)
                return Canceled<T>();
            var request = requestFactory();
            try
            {
                return await Attempt<T>(request, requestFactory, ct);
            }
            catch (OperationCanceledException)
            {
                return Canceled<T>();
            }
            catch (Exception exception)
            {
                LoggerService.Exception(exception, $"[API] Exception to {request.Url}");
                if (generation != _authStore.Generation)
                    return Canceled<T>();
                // Only a lost network is put to the player; an unreadable answer, for one, fails
                // at once with Code 0, marked as handled. A yes leads back to the top of the loop,
                // where a session that ended while the prompt was open is noticed before anything
                // is sent.
                if (!IsNetworkError(exception) || !await PlayerWantsRetry())
                    return LocalFailure<T>(exception.Message);
            }
        }
    }

    private async Task<ApiResponseDto<T>> Attempt<T>(ApiRequest request, Func<ApiRequest> requestFactory, CancellationToken ct)
    {
        // Noted before the request leaves. Say it is 3 here and another request's refresh makes it
        // 4 before this one's 401 arrives: HandleTokenRefresh sees the difference and skips a
        // second refresh, and Repeat uses the token already renewed.
        var renewals = _refresher.Renewals;
        _composer.SetupRequestHeaders(request);
        LoggerService.LogDebug($"[API] Sending Request: {request.Method} {request.Url} ");
        string body;
        try
        {
            body = await Send(request, ct);
        }
        catch (OperationCanceledException)
        {
            // Each request that is announced as sent is followed by one line that ends it: its answer, its failure or this.
            LoggerService.LogDebug($"[API] Canceled: {request.Method} {request.Url}");
            throw;
        }

        var loggedBody = _composer.RedactorFor(request).Body(body);
        LoggerService.LogDebug($"[API] Response ({request.StatusCode}): {loggedBody}");

        var response = Parse<T>(request, body);
        if (_authStore.IsLoggedIn && Expiry.IsAccessTokenExpired(response, body))
            return await _refresher.HandleTokenRefresh(renewals, ct) ? await Repeat<T>(requestFactory(), ct) : Expired(response);
        if (response.IsGlobalError)
            return HandleInternalApiErrors(response);
        if (request.IsProtocolError)
            LoggerService.Warning($"[API] Protocol Error ({response.Code}): {loggedBody}");
        return response;
    }

    /// <summary>
    /// Sends with the renewed token, which SetupRequestHeaders reads from the store. Another expiry
    /// is not refreshed again, so a server that rejects every token cannot keep the request
    /// circling.
    /// </summary>
    private async Task<ApiResponseDto<T>> Repeat<T>(ApiRequest request, CancellationToken ct)
    {
        _composer.SetupRequestHeaders(request);
        var body = await Send(request, ct);
        var response = Parse<T>(request, body);
        if (Expiry.IsSessionPermanentlyExpired(response, body) || Expiry.IsAccessTokenExpired(response, body))
        {
            LoggerService.Warning("[API] Session invalid after retry. Logging out.");
            // Send has just checked that the generation is unchanged, so this ends the session
            // that was refused and not a later one.
            _authStore.ClearSession();
            return Expired(response);
        }

        return response.IsGlobalError ? HandleInternalApiErrors(response) : response;
    }

    private async Task<string> Send(ApiRequest request, CancellationToken ct)
    {
        var generation = _authStore.Generation;
        var body = await _httpClient.SendAsync(request, ct);
        return generation == _authStore.Generation ? body : throw new OperationCanceledException("The request's session has ended.");
    }

    private ApiResponseDto<T> Parse<T>(ApiRequest request, string body)
    {
        var response = ApiJson.Read<ApiResponseDto<T>>(body) ?? new();
        // Set before IsSuccess is read, which depends on it: a 200 without a status word is a
        // success, but with Code still 0 it would pass for a refusal and have its message masked.
        response.Code = request.StatusCode;

        // Callers log a refusal's message and throw it, so it must not quote a secret of the request either.
        if (response is { IsSuccess: false, Message: { } message })
            response.Message = _composer.RedactorFor(request).Text(message, ShortestSecret);
        return response;
    }

    private ApiResponseDto<T> HandleInternalApiErrors<T>(ApiResponseDto<T> response)
    {
        switch (response.Code)
        {
            case 426:
                _apiErrorHandler.ShowUpdateRequired();
                break;
            case 503:
                _apiErrorHandler.ShowMaintenance();
                break;
            case 502 or 504:
                _apiErrorHandler.ShowServerError();
                break;
        }

        response.SetHandledByGlobalUI(true);
        return response;
    }

    /// <summary>
    /// The prompt takes no cancellation token, so a request cancelled meanwhile stays here until
    /// the player has chosen.
    /// </summary>
    private async Task<bool> PlayerWantsRetry()
    {
        LoggerService.Warning("[BaseApi] Network connection lost. Prompting user...");
        var retry = await _apiErrorHandler.ShowNetworkErrorPromptAsync();
        if (retry)
            LoggerService.LogDebug("[BaseApi] User clicked Reload. Retrying request...");
        return retry;
    }
}
