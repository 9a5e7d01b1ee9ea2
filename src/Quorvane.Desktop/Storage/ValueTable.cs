using System.Buffers;
using System.Text.Json;

namespace Quorvane.Desktop.Storage;

/// <summary>Texts and whole numbers by key, as one JSON object. Read by hand, since the serializer is slow to start.</summary>
internal static class ValueTable
{
    /// <summary>
    /// Each key on its own: a key whose value is neither a text nor a whole number that fits an int is left out and named
    /// among <c>Unread</c>. Null when the bytes are not a JSON object at all.
    /// </summary>
    public static (Dictionary<string, object> Values, List<string> Unread)? Parse(byte[] json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var (values, unread) = (new Dictionary<string, object>(), new List<string>());
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                {
                    values[entry.Name] = entry.Value.GetString()!;
                }
                else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var number))
                {
                    values[entry.Name] = number;
                }
                else
                {
                    // A later line of the same key may still have been kept.
                    values.Remove(entry.Name);
                    unread.Add(entry.Name);
                }
            }

            return (values, unread);
        }
        catch (JsonException)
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
