namespace Quorvane.Game.Domain.Gameplay;

/// <summary>An animal at work in a lab tube. The answer to each action on one is that animal with the balance it changed.</summary>
public class Animal
{
    public string? Id { get; set; }

    public string? Name { get; set; }

    public float Price { get; set; }

    public float Reward { get; set; }

    public float FeedFee { get; set; }

    public float HealFee { get; set; }

    /// <summary>Which tube it is in.</summary>
    public int EnvPosition { get; set; }

    /// <summary>Which model shows it, counted from 1.</summary>
    public int Env { get; set; }

    public string? StartTime { get; set; }

    public int Time { get; set; }

    public int Limit { get; set; }

    /// <summary>Exactly "active", "hungry", "sick" or "finish".</summary>
    public string? Condition { get; set; }

    /// <summary>Seconds of work that were left when the record was made.</summary>
    public float CurrentTime { get; set; }

    public int Count { get; set; }
}
