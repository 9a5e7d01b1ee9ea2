/*
 * Fixed price tables that the rules look up by id or by species. Prices and fees are charged in
 * gems, while rewards are paid in coins.
 */
using Quorvane.Art.Theme;

namespace Quorvane.Sandbox.Server.Rules;

/// <summary>What there is to buy, and what it costs.</summary>
public static class Catalogue
{
    public const int TubesPerPlace = 6;
    public const int AvatarCount = 8;
    public const string SuggestedReferralCode = "KWDMNZ";

    /// <summary>
    /// Players and animals store the Env, here "1" to "3", so changing one cuts existing owners off
    /// from their place.
    /// </summary>
    public static IReadOnlyList<Place> Places { get; } =
    [
        new("1", "Clover Meadow", Price: 100),
        new("2", "Mirage Oasis", Price: 350),
        new("3", "Aurora Ridge", Price: 1500),
    ];

    public static IReadOnlyList<AnimalKind> Kinds { get; } =
    [
        new(Species.Bunny, Price: 25, Reward: 5, FeedFee: 1, HealFee: 2, WorkSeconds: 20),
        new(Species.Chick, Price: 40, Reward: 8.5m, FeedFee: 1.5m, HealFee: 3, WorkSeconds: 30),
        new(Species.Fox, Price: 75, Reward: 16, FeedFee: 3, HealFee: 5, WorkSeconds: 45),
        new(Species.Frog, Price: 120, Reward: 27.5m, FeedFee: 4.5m, HealFee: 8, WorkSeconds: 60),
        new(Species.Panda, Price: 200, Reward: 52, FeedFee: 8, HealFee: 14, WorkSeconds: 90),
        new(Species.Axolotl, Price: 450, Reward: 125, FeedFee: 15, HealFee: 28, WorkSeconds: 120),
    ];

    /// <summary>
    /// Single throws on a missing or doubled species, so a species in use needs exactly one row
    /// above.
    /// </summary>
    public static AnimalKind KindOf(Species species) => Kinds.Single(kind => kind.Species == species);
}
