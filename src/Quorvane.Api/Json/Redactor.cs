using System.Text.Json;

namespace Quorvane.Api.Json;

/// <summary>
/// Makes text fit for the log. A secret is left out where its key gives it away, and wherever else its value turns up,
/// because a server may quote in a message what it was sent.
/// </summary>
public sealed class Redactor(params IEnumerable<string?> secrets)
{
    private const string Mask = "***";

    private readonly HashSet<string> _secrets = [.. secrets.OfType<string>()];

    /// <summary>Adds the values under the secret keys of a JSON text to those that are left out.</summary>
    public void Learn(string? json)
    {
        using var document = TryParse(json);
        if (document is not null)
            Learn(document.RootElement);
    }

    /// <summary>The body without its secrets. One that is not JSON cannot be searched for them, so only its length is told.</summary>
    public string Body(string body)
    {
        if (body.Length == 0)
            return body;
        using var document = TryParse(body);
        if (document is null)
            return $"({body.Length} characters that are not JSON)";
        Learn(document.RootElement);
        return ApiJson.Write(Clean(document.RootElement));
    }

    /// <summary>The text without the known secrets. The longest go first, so one that contains another is not left half readable.</summary>
    public string Text(string text, int shortestSecret = 1) => _secrets
        .Where(secret => secret.Length >= shortestSecret)
        .OrderByDescending(secret => secret.Length)
        .Aggregate(text, (clean, secret) => clean.Replace(secret, Mask, StringComparison.Ordinal));

    private static JsonDocument? TryParse(string? json)
    {
        try
        {
            return json is null ? null : JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsSecret(JsonProperty member, JsonElement owner) => NameOf(member).ToLowerInvariant() switch
    {
        "bankpin" or "totp" or "image" => true,

        // Beside a "value" it is the name of a setting; anywhere else it is the authenticator's key.
        "key" => !owner.EnumerateObject().Any(other => NameOf(other).Equals("value", StringComparison.OrdinalIgnoreCase)),
        var name => name.Contains("token") || name.Contains("password") || name.Contains("secret"),
    };

    private static string NameOf(JsonProperty member) => Decode(() => member.Name);

    private static string TextOf(JsonElement value) => Decode(value.ToString);

    // Half a surrogate pair is well-formed JSON but no text, and logging must never fail a request.
    private static string Decode(Func<string> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            return Mask;
        }
    }

    private void Learn(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in value.EnumerateArray())
                Learn(item);
        }
        else if (value.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in value.EnumerateObject())
            {
                if (member.Value.ValueKind is JsonValueKind.String or JsonValueKind.Number && IsSecret(member, value))
                    _secrets.Add(TextOf(member.Value));
                else
                    Learn(member.Value);
            }
        }
    }

    private object? Clean(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => CleanMembers(value),
        JsonValueKind.Array => value.EnumerateArray().Select(Clean).ToArray(),
        JsonValueKind.String => CleanText(TextOf(value)),
        JsonValueKind.Number when _secrets.Contains(value.GetRawText()) => Mask,
        _ => value,
    };

    // A pushed message may carry its record as JSON inside a text.
    private string CleanText(string text) => text.AsSpan().TrimStart().StartsWith('{') ? Body(text) : Text(text);

    private Dictionary<string, object?> CleanMembers(JsonElement owner)
    {
        var members = new Dictionary<string, object?>();
        foreach (var member in owner.EnumerateObject())
            members[NameOf(member)] = IsSecret(member, owner) ? Mask : Clean(member.Value);
        return members;
    }
}
