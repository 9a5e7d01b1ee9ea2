using Quorvane.Api.Config;
using Quorvane.Api.Records;

namespace Quorvane.Api.Http;

/// <summary>A group of endpoints: joins the configured base address with a path and answers the pipeline's envelope unchanged.</summary>
public abstract class EndpointService(IGameApiService apiService, IApiConfig config)
{
    /// <summary>Escapes an id so that it stays one path segment. Letters, digits and "-._~" are unchanged.</summary>
    protected static string Segment(string? id) => id switch
    {
        // Clients and servers alike decode "%2E" before they resolve dot segments, so one round of escaping would still climb.
        "." or ".." => id.Replace(".", "%252E", StringComparison.Ordinal),
        _ => Uri.EscapeDataString(id ?? ""),
    };

    protected Task<ApiResponseDto<T>> Get<T>(string path, CancellationToken ct) => apiService.GetAsync<T>(config.API_BASE_URL + path, ct);

    protected Task<ApiResponseDto<T[]>> GetPage<T>(string path, int page, int limit, CancellationToken ct) =>
        Get<T[]>(FormattableString.Invariant($"{path}?limit={limit}&page={page}"), ct);

    protected Task<ApiResponseDto<T>> Post<T>(string path, object? body, CancellationToken ct) =>
        apiService.PostAsync<T>(config.API_BASE_URL + path, body, ct);
}
