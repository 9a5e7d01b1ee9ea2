namespace Quorvane.Game.Domain.Gameplay;

/// <summary>The place that the player has entered.</summary>
public sealed class UserPlaceData
{
    public string? Id { get; set; }

    /// <summary>The suffix of its scene's name.</summary>
    public string? Env { get; set; }

    /// <summary>One for each occupied tube.</summary>
    public Animal[]? Animals { get; set; }
}
