using Quorvane.Api.Records;

namespace Quorvane.Api.Http;

/// <summary>
/// The pipeline that every REST request goes through. Failures come back as envelopes: a cancelled request, and one whose session
/// ended before it was answered, as the handled error "Canceled". Only a cancellation while the request still waits for a running
/// token refresh, and a body that cannot be written, end the task with an exception.
/// </summary>
public interface IGameApiService
{
    Task<ApiResponseDto<T>> GetAsync<T>(string url, CancellationToken ct = default);

    /// <param name="data">Written as JSON; null for no body.</param>
    Task<ApiResponseDto<T>> PostAsync<T>(string url, object? data, CancellationToken ct = default);

    Task<ApiResponseDto<T>> PutAsync<T>(string url, object? data, CancellationToken ct = default);

    /// <summary>True only when the delete succeeded.</summary>
    Task<bool> DeleteAsync(string url, CancellationToken ct = default);
}
