using System.Numerics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Art.Places;

/// <summary>
/// The scenery of a place: air and light, ground, lab platform, colliders, loose crates. The ground lies at height 0, the platform
/// is centred on the origin, and every place has the same spots for the tubes and for the player's arrival.
/// </summary>
public sealed class Place : WorldObject
{
    private Place()
    {
    }

    /// <summary>Where the tubes stand, from left to right as the arriving player sees them. Each faces the middle of their arc.</summary>
    public static IReadOnlyList<(Vector3 Position, float Yaw)> TubeSpots { get; } =
        [.. LabPlatform.TubeHeadings.Select(heading => (LabPlatform.OnArc(heading, LabPlatform.ArcRadius), heading + 180))];

    /// <summary>Where the player's feet are on arrival, facing along +z.</summary>
    public static Vector3 Arrival { get; } = new(0, LabPlatform.Top, -3);

    /// <summary>Builds the place of env "1", "2" or "3", detached and on any thread. Any other env gets the first.</summary>
    public static Place Build(string? env)
    {
        var place = new Place();
        var site = env switch
        {
            "2" => Oasis.Plan(place),
            "3" => Ridge.Plan(place),
            _ => Meadow.Plan(place),
        };
        site.Finish();
        return place;
    }
}
