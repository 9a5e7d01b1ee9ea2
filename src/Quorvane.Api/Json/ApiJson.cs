using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane.Api.Json;

/// <summary>
/// The backend's JSON. Keys are read without regard to case and written as declared, nulls included.
/// Numeric text fills a number and a number fills a text; any other misfit fails the parse.
/// </summary>
public static class ApiJson
{
    private static readonly JsonSerializerOptions Reading = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new TextReader(), new NumberReader<int>(), new NumberReader<float>(), new NumberReader<double>() },
    };

    private static readonly JsonSerializerOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The record, or null for an empty text and for "null".</summary>
    /// <exception cref="JsonException">The text does not fit. The message says where, and quotes no value.</exception>
    public static T? Read<T>(string json)
        where T : class
    {
        try
        {
            return string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize<T>(json, Reading);
        }
        catch (JsonException exception)
        {
            // The parser's own message quotes the text, which may hold a token, so it does not go along as the inner exception.
            throw new JsonException($"The server's answer could not be read (at {exception.Path}).");
        }
    }

    public static string Write(object? value) => JsonSerializer.Serialize(value, Writing);

    private static string? ReadScalar(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number => Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan),
        _ => throw new JsonException(),
    };

    private abstract class Reader<T> : JsonConverter<T>
    {
        public sealed override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The lenient converters only read.");
    }

    private sealed class TextReader : Reader<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => ReadScalar(ref reader);
    }

    // "NaN" and numbers too large for their type are misfits: neither may ever be shown as an amount.
    private sealed class NumberReader<T> : Reader<T>
        where T : struct, INumber<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            T.TryParse(ReadScalar(ref reader), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
                ? number
                : throw new JsonException();
    }
}
