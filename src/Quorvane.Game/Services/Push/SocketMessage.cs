using System.Text.Json;

namespace Quorvane.Game.Services.Push;

/// <summary>The form of every pushed message.</summary>
public sealed class SocketMessage
{
    public string? Status { get; set; }

    public string? Type { get; set; }

    /// <summary>The event's record, as an object or as a text that holds the object's JSON.</summary>
    public JsonElement Data { get; set; }
}
