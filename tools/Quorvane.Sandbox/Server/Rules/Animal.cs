using System.Text.Json.Serialization;
using Quorvane.Art.Theme;

namespace Quorvane.Sandbox.Server.Rules;

/// <summary>An animal in its tube.</summary>
/// <param name="Tube">Counted from 1.</param>
public sealed record Animal(string PlaceEnv, int Tube, Species Species)
{
    /// <summary>Place and tube: "animal-1-3".</summary>
    [JsonIgnore]
    public string Id => $"animal-{PlaceEnv}-{Tube}";

    [JsonIgnore]
    public AnimalKind Kind => Catalogue.KindOf(Species);

    public Need Need { get; set; }

    /// <summary>Null for an animal that came with the account: it starts when its keeper first walks in.</summary>
    public DateTimeOffset? WorkStartedAt { get; set; }

    public int Collects { get; set; }

    public double SecondsLeft(DateTimeOffset now) =>
        Need == Need.None ? Math.Clamp(Kind.WorkSeconds - (now - (WorkStartedAt ?? now)).TotalSeconds, 0, Kind.WorkSeconds) : 0;

    /// <summary>"active", "finish", "hungry" or "sick".</summary>
    public string Condition(DateTimeOffset now) => Need switch
    {
        Need.Food => "hungry",
        Need.Medicine => "sick",
        _ => SecondsLeft(now) > 0 ? "active" : "finish",
    };
}
