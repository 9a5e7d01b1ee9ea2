using System.Net;
using System.Text;

namespace Quorvane.Api.Http;

/// <summary>The transport. It works off the main thread, and its time-out counts real time, so it runs on through a pause.</summary>
public sealed class BaseHttpClient(TimeProvider time) : IHttpClient, IDisposable
{
    private const int MaxAnswerBytes = 16 << 20;

    private readonly HttpClient _client = new(new SocketsHttpHandler
    {
        // A redirect would carry the token headers to whatever host it names.
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
        Proxy = new SystemProxy(),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    public async Task<string> SendAsync(ApiRequest request, CancellationToken ct)
    {
        using var timeout = new CancellationTokenSource(request.Timeout, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(ct, timeout.Token);
        try
        {
            var body = await Task.Run(() => Exchange(request, either.Token), ct);
            ct.ThrowIfCancellationRequested();
            return body;
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or InvalidDataException or OperationCanceledException)
        {
            ct.ThrowIfCancellationRequested();
            throw new HttpRequestException(BaseApiService.NetworkError, timeout.IsCancellationRequested ? new TimeoutException() : exception);
        }
    }

    public void Dispose() => _client.Dispose();

    private static ByteArrayContent? ContentOf(ApiRequest request)
    {
        if (request.JsonBody is { } json)
            return new(Encoding.UTF8.GetBytes(json)) { Headers = { ContentType = new("application/json") } };
        if (request.FormBody is { } form)
            return new(Encoding.UTF8.GetBytes(form)) { Headers = { ContentType = new("application/x-www-form-urlencoded") } };

        // When a connection drops before the answer, HttpClient silently sends a request again if it has no content.
        // That would pay twice for a place or a meal; empty content looks the same on the wire and is never re-sent.
        return request.Method == HttpMethod.Get ? null : new([]);
    }

    private async Task<string> Exchange(ApiRequest request, CancellationToken token)
    {
        using var message = new HttpRequestMessage(request.Method, request.Url) { Content = ContentOf(request) };
        foreach (var (name, value) in request.Headers)
            message.Headers.TryAddWithoutValidation(name, value);
        using var response = await _client.SendAsync(message, token);
        request.StatusCode = (int)response.StatusCode;
        request.Error = request.IsProtocolError ? $"HTTP/{response.Version} {request.StatusCode} {response.StatusCode}" : null;
        using var reader = new StreamReader(await response.Content.ReadAsStreamAsync(token), Encoding.UTF8);
        return await reader.ReadToEndAsync(token);
    }
}
