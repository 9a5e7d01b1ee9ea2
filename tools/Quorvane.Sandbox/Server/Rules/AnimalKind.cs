/*
 * Prices, reward and work time of one species, whose enum name also gives the id clients buy by.
 */
using Quorvane.Art.Theme;

namespace Quorvane.Sandbox.Server.Rules;

public sealed record AnimalKind(Species Species, decimal Price, decimal Reward, decimal FeedFee, decimal HealFee, int WorkSeconds)
{
    /// <summary>The name in lower case: "bunny".</summary>
    public string Id => Name.ToLowerInvariant();

    public string Name => Species.ToString();
}
