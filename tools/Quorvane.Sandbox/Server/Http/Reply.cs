using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Quorvane.Sandbox.Server.Http;

/// <summary>A whole answer as a value, so that a fault can hold, replace or damage it before it is sent.</summary>
internal sealed record Reply(int Status, string ContentType, byte[] Body)
{
    private const string JsonType = "application/json; charset=utf-8";
    private const int DripBytes = 8;

    /// <summary>Sends the body a few bytes at a time, one part each time the server's clock has moved on by this much.</summary>
    public TimeSpan? DripEvery { get; init; }

    /// <summary>Cuts the connection once this many bytes of the body have gone, although the header promised them all.</summary>
    public int? CutAfter { get; init; }

    public static Reply JsonText(int status, string text) => new(status, JsonType, Encoding.UTF8.GetBytes(text));

    public static Reply Json(int status, object value) => JsonText(status, JsonSerializer.Serialize(value, JsonSerializerOptions.Web));

    public static Reply Success(object? data) => Json(200, new { status = "success", message = "OK", data });

    public static Reply Error(int status, string message) => Json(status, new { status = "error", message, data = (object?)null });

    public static Reply Html(int status, string page) => new(status, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));

    /// <summary>The page of <paramref name="items"/> that the request's "page" (from 1) and "limit" ask for.</summary>
    public static Reply Paged<T>(Request request, IReadOnlyCollection<T> items, Func<T, object> row)
    {
        int Query(string name, int usual, int most) =>
            int.TryParse(request.QueryValue(name), out var value) ? Math.Clamp(value, 1, most) : usual;

        var (page, limit) = (Query("page", 1, 1_000_000), Query("limit", 10, 100));
        var meta = new { page, totalPages = (items.Count + limit - 1) / limit, total = items.Count, limit };
        return Json(200, new { status = "success", message = "OK", data = items.Skip((page - 1) * limit).Take(limit).Select(row), meta });
    }

    /// <param name="time">The clock that paces a dripping body.</param>
    /// <param name="held">Counts the drip's pauses as answers held back on purpose.</param>
    public async Task WriteAsync(HttpContext context, TimeProvider time, HeldAnswers held)
    {
        var response = context.Response;
        response.StatusCode = Status;
        response.Headers.CacheControl = "no-store";
        if (Body.Length == 0)
            return;

        response.ContentType = ContentType;
        response.ContentLength = Body.Length;
        var body = Body.AsMemory(0, Math.Min(Body.Length, CutAfter ?? Body.Length));
        if (DripEvery is { } every)
        {
            for (var sent = 0; sent < body.Length; sent += DripBytes)
            {
                await response.Body.WriteAsync(body.Slice(sent, Math.Min(DripBytes, body.Length - sent)), context.RequestAborted);
                await response.Body.FlushAsync(context.RequestAborted);
                await held.Until(time, time.GetUtcNow() + every, context.RequestAborted);
            }
        }
        else
        {
            await response.Body.WriteAsync(body, context.RequestAborted);
        }

        if (CutAfter is not null)
        {
            await response.Body.FlushAsync(context.RequestAborted);
            context.Abort();
        }
    }
}
