using System.IO.Enumeration;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;

namespace Quorvane.Sandbox.Server.Http;

/// <summary>A request as it came over the wire.</summary>
/// <param name="Target">The path and query, still escaped.</param>
/// <param name="Headers">By name, in any letter case.</param>
public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
{
    internal const string ApiRoot = "/api";

    /// <summary>The target without its query, still escaped.</summary>
    public string Path => Target.Split('?')[0];

    public string? ContentType => Header("Content-Type");

    /// <summary>The server's address as this client knows it. The port changes with every run, so it is never stored.</summary>
    internal string Origin => $"http://{Header("Host")}";

    public string? Header(string name) => Headers.GetValueOrDefault(name);

    public string? QueryValue(string name) => FormValue(Target[Path.Length..], name);

    /// <summary>Whether the path fits a pattern such as "/users" or "/gameplay/*/feed". The "/api" in front may be left out.</summary>
    public bool Matches(string pattern) =>
        FileSystemName.MatchesSimpleExpression(pattern, Path, ignoreCase: false)
        || FileSystemName.MatchesSimpleExpression(ApiRoot + pattern, Path, ignoreCase: false);

    internal static async Task<Request> ReadAsync(HttpContext context)
    {
        using var reader = new StreamReader(context.Request.Body);
        return new Request(
            context.Request.Method,
            context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget,
            context.Request.Headers.ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), StringComparer.OrdinalIgnoreCase),
            await reader.ReadToEndAsync(context.RequestAborted));
    }

    internal static string? FormValue(string? form, string name) => QueryHelpers.ParseQuery(form).GetValueOrDefault(name);

    /// <summary>A text member of the JSON body, or null when there is none.</summary>
    internal string? Text(string key) => Member(key) is { ValueKind: JsonValueKind.String } text ? text.GetString() : null;

    /// <summary>A number member of the JSON body, or null when there is none.</summary>
    internal decimal? Number(string key) =>
        Member(key) is { ValueKind: JsonValueKind.Number } number && number.TryGetDecimal(out var value) ? value : null;

    private JsonElement? Member(string key)
    {
        try
        {
            var root = JsonElement.Parse(Body);
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var member) ? member : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
