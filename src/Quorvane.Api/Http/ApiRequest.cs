using Quorvane.Api.Records;

namespace Quorvane.Api.Http;

/// <summary>One attempt at a request and, once it has been sent, its answer.</summary>
public sealed class ApiRequest(HttpMethod method, string url)
{
    private readonly Dictionary<string, string> _headers = [];

    public HttpMethod Method => method;

    public string Url => url;

    public IReadOnlyDictionary<string, string> Headers => _headers;

    /// <summary>Null for a request without a body and without a content type.</summary>
    public string? JsonBody { get; set; }

    /// <summary>A URL-encoded form, sent when there is no <see cref="JsonBody"/>.</summary>
    public string? FormBody { get; set; }

    public TimeSpan Timeout { get; set; } = System.Threading.Timeout.InfiniteTimeSpan;

    /// <summary>The HTTP status; 0 until an answer has come.</summary>
    public int StatusCode { get; set; }

    /// <summary>The status line of an answer that is a protocol error.</summary>
    public string? Error { get; set; }

    public bool IsProtocolError => StatusCode >= 400;

    /// <exception cref="ArgumentException">The value is not printable ASCII. The message does not quote it.</exception>
    public void SetHeader(string name, string value)
    {
        if (!HeaderText.CanBeSent(value))
            throw new ArgumentException($"The header {name} holds characters that cannot be sent.");
        _headers[name] = value;
    }
}
