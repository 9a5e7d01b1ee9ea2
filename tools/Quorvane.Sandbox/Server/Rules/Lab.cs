/*
 * Applies a player's requests to unlock a place, walk in, buy, collect and care, all judged at the
 * one moment given as now. Each action first looks up its target and checks the rules, then books
 * the money, and only then changes places or animals. Booking throws when the gems fall short, so
 * a refused request leaves the player as it was. An animal works, is collected, may need care, and
 * then works again.
 */
namespace Quorvane.Sandbox.Server.Rules;

/// <summary>
/// The rules of places and animals. A client learns a condition only from an answer and from its own countdown, so time
/// alone only ever finishes work: hunger and sickness come with a collect, and last until they are cared for.
/// </summary>
internal sealed class Lab(Player player, DateTimeOffset now)
{
    // Hunger and sickness lead, so that even a single slow animal shows a newcomer both within five minutes.
    private static readonly Need[] NeedAfterCollect = [Need.Food, Need.Medicine, Need.None, Need.None, Need.None];

    public Place Unlock(string placeId)
    {
        var place = FindPlace(place => place.Id == placeId);
        if (player.Places.Contains(place.Env))
            throw new RefusedException($"{place.Name} is already yours.", 409);

        player.Book(new LedgerEntry(LedgerKind.UnlockPlace, place.Id, Shop: -place.Price));
        player.Places.Add(place.Env);
        return place;
    }

    public (Place Place, List<Animal> Animals) Open(string placeId)
    {
        var place = FindOwnedPlace(place => place.Id == placeId);
        var animals = player.Animals.FindAll(animal => animal.PlaceEnv == place.Env);
        // Starts the clock only where it has never run, so walking in again does not restart work
        // under way.
        animals.ForEach(animal => animal.WorkStartedAt ??= now);
        return (place, animals);
    }

    public Animal Buy(string kindId, string? labId, decimal? tube)
    {
        var kind = Catalogue.Kinds.FirstOrDefault(kind => kind.Id == kindId) ?? throw RefusedException.NotFound("animal");
        var place = FindOwnedPlace(place => place.LabId == labId);
        // A null tube fails the range pattern, so Value is read only when there is one. The
        // integer test refuses 2.5, which the cast below would cut to 2.
        if (tube is not (>= 1 and <= Catalogue.TubesPerPlace) || !decimal.IsInteger(tube.Value))
            throw RefusedException.NotFound("tube");

        var animal = new Animal(place.Env, (int)tube, kind.Species) { WorkStartedAt = now };
        // The id holds place and tube but no species, so an animal of any kind blocks the tube.
        if (player.Animals.Exists(other => other.Id == animal.Id))
            throw new RefusedException("An animal already lives in this tube.", 409);

        player.Book(new LedgerEntry(LedgerKind.BuyAnimal, animal.Id, Shop: -kind.Price));
        player.Animals.Add(animal);
        return animal;
    }

    public Animal Collect(string animalId)
    {
        var animal = FindAnimal(animalId);
        if (animal.Need != Need.None || animal.SecondsLeft(now) > 0)
            throw new RefusedException($"Your {animal.Kind.Id} has nothing to collect yet.", 409);

        player.Book(new LedgerEntry(LedgerKind.Collect, animal.Id, Game: animal.Kind.Reward));
        // The count runs over all the player's animals: collects 1 and 2 bring hunger and
        // sickness, 3 to 5 nothing, and the 6th hunger again.
        animal.Need = NeedAfterCollect[player.Collects++ % NeedAfterCollect.Length];
        animal.Collects++;
        animal.WorkStartedAt = now;
        return animal;
    }

    public Animal Care(string animalId, Need need)
    {
        var animal = FindAnimal(animalId);
        var (entry, fee, condition) = need == Need.Food
            ? (LedgerKind.Feed, animal.Kind.FeedFee, "hungry")
            : (LedgerKind.Heal, animal.Kind.HealFee, "sick");
        if (animal.Need != need)
            throw new RefusedException($"Your {animal.Kind.Id} is not {condition}.", 409);

        player.Book(new LedgerEntry(entry, animal.Id, Shop: -fee));
        // Work restarts in full from now, because SecondsLeft counts only while there is no need.
        animal.Need = Need.None;
        animal.WorkStartedAt = now;
        return animal;
    }

    private static Place FindPlace(Func<Place, bool> match) =>
        Catalogue.Places.FirstOrDefault(match) ?? throw RefusedException.NotFound("place");

    private Place FindOwnedPlace(Func<Place, bool> match)
    {
        var place = FindPlace(match);
        return player.Places.Contains(place.Env) ? place : throw new RefusedException($"Unlock {place.Name} first.", 403);
    }

    private Animal FindAnimal(string id) => player.Animals.Find(animal => animal.Id == id) ?? throw RefusedException.NotFound("animal");
}
