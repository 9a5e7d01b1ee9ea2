namespace Quorvane.Sandbox.Server.Rules;

public sealed record Place(string Env, string Name, decimal Price)
{
    /// <summary>Names the place on offer: "place-1".</summary>
    public string Id => $"place-{Env}";

    /// <summary>Names the player's own lab in it, where animals are bought: "lab-1".</summary>
    public string LabId => $"lab-{Env}";
}
