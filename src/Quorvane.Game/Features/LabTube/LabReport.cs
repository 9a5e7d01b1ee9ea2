/*
 * Counts the tubes by state and joins up to three sentences, in the order of urgency: animals in
 * need, coins to collect, animals at work.
 */
namespace Quorvane.Game.Features.LabTube;

/// <summary>What a place's tubes are doing, said to a player who is about to leave them.</summary>
public static class LabReport
{
    public static string WhileAway(IEnumerable<LabTubeView> tubes)
    {
        // OfType drops the tubes whose State is null, so the list is empty exactly when no tube
        // has a state.
        var states = tubes.Select(tube => tube.State).OfType<AnimalState>().ToList();
        var needy = states.Count(state => state is AnimalState.Hungry or AnimalState.Sick);
        var ready = states.Count(state => state == AnimalState.Completed);
        var working = states.Count(state => state == AnimalState.Progress);
        if (states.Count == 0)
            return "Your tubes are still empty. An animal in one would work while you're away.";

        List<string> sentences = [];
        if (needy > 0)
        {
            sentences.Add(needy == 1
                ? "One animal is hungry or sick, and does no work until you look after it."
                : $"{needy} animals are hungry or sick, and do no work until you look after them.");
        }

        if (ready > 0)
            sentences.Add(ready == 1 ? "One tube has coins ready to collect." : $"{ready} tubes have coins ready to collect.");
        // With one sick, two completed and three in progress, needy + ready is 3 and the three are
        // "the others"; with only working animals there is nothing to contrast them with.
        if (working > 0)
            sentences.Add(needy + ready > 0 ? "The others keep working while you're away." : "Your animals keep working while you're away.");
        return string.Join(" ", sentences);
    }
}
