/*
 * Draws weighted yes-or-no answers and uniform picks from a Random; OneOf throws on an empty list.
 */
namespace Quorvane.Game.Tests.Resilience;

internal static class Dice
{
    extension(Random random)
    {
        public bool Chance(double probability) => random.NextDouble() < probability;

        public T OneOf<T>(params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
    }
}
