using System.Buffers;
using System.Text.Json;

namespace Quorvane.Desktop.Storage;

/// <summary>Texts and whole numbers by key, as one JSON object. Read by hand, since the serializer is slow to start.</summary>
internal static class ValueTable
{
    /// <summary>Null when the bytes are anything else.</summary>
    public static Dictionary<string, object>? Parse(byte[] json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var values = new Dictionary<string, object>();
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetInt32();
            return values;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    public static byte[] Format(Dictionary<string, object> values)
    {
        var json = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(json, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int number)
                writer.WriteNumber(key, number);
            else
                writer.WriteString(key, (string)value);
        }

        writer.WriteEndObject();
        writer.Flush();
        return json.WrittenSpan.ToArray();
    }
}
