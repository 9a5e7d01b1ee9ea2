namespace Quorvane.Api.Http;

public interface IHttpClient
{
    /// <summary>
    /// Sends the request once, notes the status in it and gives the answer's body, also for an error status.
    /// No answer, a broken one and a time-out fail with an exception whose message is "NETWORK_ERROR".
    /// </summary>
    Task<string> SendAsync(ApiRequest request, CancellationToken ct);
}
