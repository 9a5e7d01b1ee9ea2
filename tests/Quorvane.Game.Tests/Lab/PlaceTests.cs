/*
 * Opens a place in the game harness against the sandbox server and checks what its tubes show: an
 * offer, a countdown or an animal's pose and glow. The tests bring in records through a prepared
 * server answer or SetData, move the game's time or the wall clock, and read the texts back with
 * Shows.
 */
using Quorvane.Engine.Animation;
using Quorvane.Engine.Scenes;
using Quorvane.Game.Domain.Gameplay;
using Quorvane.Game.Features.LabTube;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Lab;

public sealed class PlaceTests
{
    /// <summary>
    /// Tubes 1 and 2 stay on Buy because env 7 and env 0 cannot be shown, and position 9 has no
    /// tube; the records after them must still reach tubes 3 to 5.
    /// </summary>
    [Theory]
    [InlineData("null", "Buy Buy Buy Buy Buy Buy")]
    [InlineData(
        """
        [{"envPosition":1,"env":7,"condition":"finish"}, null, {"envPosition":9,"env":1}, {"envPosition":2,"env":0},
         {"envPosition":3,"env":6,"condition":"finish"}, {"envPosition":4,"env":1,"condition":"hungry"}, {"envPosition":5,"env":1,"condition":"sick"}]
        """,
        "Buy Buy Collect Feed Heal Buy")]
    public void Animals_that_cannot_be_shown_do_not_keep_the_others_out(string animals, string offers)
    {
        var answer = $$$"""{"status":"success","data":{"id":"lab","env":"1","animals":{{{animals}}} }}""";

        using var game = GameHarness.InPlace(arrange: (server, _) => server.Faults.Always("/places/*/open", Fault.Answer(200, answer)));

        Assert.Equal(offers, string.Join(' ', Enumerable.Range(1, 6).Select(tube => game.Shows(tube))));
        Assert.True(game.Log.Has("GameManager berhasil di-setup."));
    }

    [Fact]
    public void A_record_that_arrives_during_a_countdown_starts_no_second_one()
    {
        using var game = GameHarness.InPlace();
        game.Do(() => game.Tube(1).SetData(new Animal { Condition = "active", CurrentTime = 3 }));
        game.Advance(0.1f);

        // The query is lazy, so time moves while Assert.Equal reads it, one second per item. A
        // second countdown running alongside would take off more than one a second.
        var shown = Enumerable.Range(0, 4).Select(_ =>
        {
            game.Advance(1);
            return game.Shows(1);
        });

        Assert.Equal(["2s", "1s", "0s", "Collect"], shown);
    }

    [Fact]
    public void A_hungry_and_a_sick_animal_each_show_their_own_need_until_cared_for()
    {
        using var game = GameHarness.InPlace();
        (string Pose, string Glow) Looks(int envPos)
        {
            var animal = game.Tube(envPos).AnimalPoint.Children.OfType<WorldObject>().Single();
            var effects = animal.GetComponent<AnimalEffect>()!;
            var glows = new[] { ("hungry", effects.HungryEffect), ("sick", effects.SickEffect) }.Where(glow => glow.Item2.Active);
            return (animal.GetComponent<Animator>()!.CurrentState.Name, string.Join(' ', glows.Select(glow => glow.Item1)));
        }

        game.Advance(1);
        Assert.Equal(["Feed", "Heal"], [game.Shows(3), game.Shows(4)]);
        Assert.Equal([("Hungry", "hungry"), ("Sick", "sick")], [Looks(3), Looks(4)]);

        game.Click(game.Offer("Feed"));
        game.WaitForAnswer(3);
        game.Advance(3);
        Assert.Equal(("Work", ""), Looks(3));
    }

    /// <summary>
    /// 90061 is a day, an hour, a minute and a second, and only the day shows. Fractions are cut,
    /// so 59.9 stays 59s, and a negative rest shows as 0s.
    /// </summary>
    [Theory]
    [InlineData(90061, "1d")]
    [InlineData(86399, "23h")]
    [InlineData(7199, "1h")]
    [InlineData(60, "1m")]
    [InlineData(59.9, "59s")]
    [InlineData(-0.6, "0s")]
    public void The_countdown_shows_its_largest_whole_unit(double seconds, string text) => Assert.Equal(text, LabTubeView.GetRemainingTime(seconds));

    /// <summary>
    /// Of the 100 seconds, about 11 are played after the return. An absence of 30 is not counted,
    /// leaving 89, or 1m; one of 70 leaves 19, where counting it twice would give Collect.
    /// </summary>
    [Theory]
    [InlineData(30, "1m")]
    [InlineData(70, "19s")]
    [InlineData(600, "Collect")]
    public void A_minute_or_more_spent_minimised_is_counted_once(int secondsAway, string afterwards)
    {
        using var game = GameHarness.InPlace();
        var (app, wall) = (game.Engine.Platform.Lifecycle, game.Platform.WallClock);
        // Moves the clock on to a whole second, so the absence does not start on a fraction.
        wall.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - (wall.GetUtcNow().Ticks % TimeSpan.TicksPerSecond)));
        game.Do(() =>
        {
            game.Tube(1).SetData(new Animal { Condition = "active", CurrentTime = 100 });
            app.ReportFocus(false);
            app.ReportPause(true);
        });

        wall.Advance(TimeSpan.FromSeconds(secondsAway));
        game.Do(() => app.ReportPause(false));
        game.Advance(10.1f);
        // Focus returns ten seconds after the pause ended and must not count the absence again.
        game.Do(() => app.ReportFocus(true));
        game.Advance(1);

        Assert.Equal(afterwards, game.Shows(1));
        Assert.False(game.Platform.Preferences.HasKey("DateMinimaze"));
    }
}
