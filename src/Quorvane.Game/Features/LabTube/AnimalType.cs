namespace Quorvane.Game.Features.LabTube;

/// <summary>A kind of animal on sale.</summary>
public sealed class AnimalType
{
    public string? Id { get; set; }

    public string? Name { get; set; }

    public float Price { get; set; }

    public float Reward { get; set; }

    public float FeedFee { get; set; }

    public float HealFee { get; set; }

    /// <summary>Which slot of the shop offers it.</summary>
    public string? Env { get; set; }

    public int Time { get; set; }

    public int Limit { get; set; }
}
