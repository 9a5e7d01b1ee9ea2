/*
 * Connects the routes for places, animals and tube work to Lab, which applies the rules, and
 * shapes what Lab returns for the client. Handlers run inside PlayerApi's transaction, so a
 * refusal thrown by Lab also discards the player's changes. The Describe overloads cover a place,
 * a kind for sale and an owned animal. Replies about a place or an owned animal carry balances
 * read after the action, so they show what it cost or earned.
 */
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Sandbox.Server.Endpoints;

/// <summary>Places, the animal shop and the work in the tubes.</summary>
internal static class LabEndpoints
{
    // Animals never retire: a client has no way to empty a tube.
    private const int NoLimit = 0;

    public static void Map(PlayerApi api)
    {
        api.Map("GET /places", call => Catalogue.Places.Select(place => Describe(call, place)));
        api.Map("POST /places/{id}", call => Describe(call, call.Lab.Unlock(call.Id)));
        api.Map("GET /places/{id}/open", call =>
        {
            var (place, animals) = call.Lab.Open(call.Id);
            return new { id = place.LabId, place.Env, animals = animals.Select(animal => Describe(call, animal)) };
        });

        // The list is the same for each player, but going through Map it still needs a sign-in.
        api.Map("GET /animals", _ => Catalogue.Kinds.Select(Describe));
        // The path names what to buy; the place and the tube come from the request's fields.
        api.Map("POST /animals/{id}", call =>
            Describe(call, call.Lab.Buy(call.Id, call.Request.Text("userPlaceId"), call.Request.Number("envPosition"))));
        api.Map("POST /gameplay/{id}/collect", call => Describe(call, call.Lab.Collect(call.Id)));
        // Feeding and healing are one operation in Lab and differ only in the need they meet.
        api.Map("POST /gameplay/{id}/feed", call => Describe(call, call.Lab.Care(call.Id, Need.Food)));
        api.Map("POST /gameplay/{id}/heal", call => Describe(call, call.Lab.Care(call.Id, Need.Medicine)));
    }

    /// <summary>
    /// Ownership goes by Env and not by Id, because Player.Places holds Env values.
    /// </summary>
    private static object Describe(Call call, Place place) => new
    {
        place.Id,
        place.Env,
        place.Name,
        place.Price,
        owned = call.Player.Places.Contains(place.Env),
        balance = PlayerApi.Balance(call.Player.ShopBalance),
    };

    /// <summary>
    /// Here env is the species number as text, while an owned animal sends it as a number; a client
    /// has to read both.
    /// </summary>
    private static object Describe(AnimalKind kind) => new
    {
        kind.Id,
        kind.Name,
        kind.Price,
        kind.Reward,
        kind.FeedFee,
        kind.HealFee,
        env = $"{(int)kind.Species}",
        time = kind.WorkSeconds,
        limit = NoLimit,
    };

    /// <summary>
    /// Condition and time left are worked out for the same call.Now, so they describe one instant.
    /// With 12.2 seconds left, currentTime is 13.
    /// </summary>
    private static object Describe(Call call, Animal animal) => new
    {
        animal.Id,
        animal.Kind.Name,
        animal.Kind.Price,
        animal.Kind.Reward,
        animal.Kind.FeedFee,
        animal.Kind.HealFee,
        envPosition = animal.Tube,
        env = (int)animal.Species,
        startTime = animal.WorkStartedAt,
        time = animal.Kind.WorkSeconds,
        limit = NoLimit,
        condition = animal.Condition(call.Now),
        // Rounded up, so that a client's countdown never ends before the work does.
        currentTime = Math.Ceiling(animal.SecondsLeft(call.Now)),
        count = animal.Collects,
        balance = PlayerApi.Balance(call.Player.ShopBalance),
        balanceEarn = PlayerApi.Balance(call.Player.GameBalance),
    };
}
