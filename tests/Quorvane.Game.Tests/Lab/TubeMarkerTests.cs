using System.Numerics;
using Quorvane.Art.Models;
using Quorvane.Art.Places;
using Quorvane.Art.Theme;
using Quorvane.Engine.Input;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.LabTube;
using Quorvane.Game.Features.Player;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Lab;

public sealed class TubeMarkerTests
{
    [Fact]
    public void From_anywhere_the_markers_keep_over_their_own_tubes_and_clear_of_each_other_the_top_bar_and_the_animals()
    {
        using var game = GameHarness.InPlace();
        var (eye, camera) = (TakeOverCamera(game), Camera.Main(game.Engine.Stage)!);
        LabTubeView[] tubes = [.. game.Engine.Stage.Live<LabTubeView>()];
        var leave = game.Find<Button>("Leave place");
        var random = new Random(6);
        List<int> hiddenTargets = [];

        for (var view = 0; view < 400; view++)
        {
            var target = tubes[random.Next(tubes.Length)];
            var (heading, distance) = (random.NextSingle() * MathF.Tau, 1.3f + (18 * MathF.Pow(random.NextSingle(), 2)));
            eye.Position = target.Owner.Position + new Vector3(MathF.Sin(heading) * distance, view % 3 == 0 ? 9 : 1.6f, MathF.Cos(heading) * distance);
            eye.LookAt(target.WorldPoint.Position);
            game.Step();

            var boxes = tubes.Where(tube => tube.Marker.Opacity > 0).Select(tube => tube.Marker.ScreenRect).ToList();
            var faces = tubes.Where(tube => tube.FieldData is not null).Select(tube => camera.WorldToScreen(tube.WorldPoint.Position, game.Engine.Screen));
            if (target.Marker.Opacity == 0)
                hiddenTargets.Add(view);
            Assert.All(boxes, box =>
            {
                Assert.True(box.Top >= Metrics.TopBarHeight && box.Left >= 0 && box.Right <= 1280 && box.Bottom <= 720);
                Assert.Single(boxes.Append(leave.ScreenRect), box.IntersectsWith);
                Assert.DoesNotContain(faces, face => face.Z > 0.5f && box.Contains(face.X, face.Y));
            });
            Assert.Empty(Strays(game, camera, tubes));
        }

        // Where a nearer tube's animal covers all the room above the one in the middle, its button hides: 3 views in 400 here.
        Assert.True(hiddenTargets.Count <= 4, $"The marker of the tube in the middle is hidden in views {string.Join(", ", hiddenTargets)}.");
    }

    [Fact]
    public void Seen_from_above_from_anywhere_on_the_deck_a_button_stays_over_its_own_tube_or_hides()
    {
        using var game = GameHarness.InPlace();
        var (character, camera) = (game.Engine.Stage.Live<PlayerController>().Single().Owner, Camera.Main(game.Engine.Stage)!);
        LabTubeView[] tubes = [.. game.Engine.Stage.Live<LabTubeView>()];
        game.Press(Key.V);

        List<string> strays = [];
        var shownAtArrival = 0;
        for (var x = -12f; x <= 12; x += 2)
        {
            for (var z = -14f; z <= 10; z += 2)
            {
                character.Position = new Vector3(x, Place.Arrival.Y, z);
                game.Advance(1);
                strays.AddRange(Strays(game, camera, tubes).Select(tube => $"tube {tube} from ({x}, {z})"));
                if ((x, z) == (0, -2))
                    shownAtArrival = tubes.Count(tube => tube.Marker.Opacity > 0);
            }
        }

        Assert.Empty(strays);
        Assert.Equal(tubes.Length, shownAtArrival);
    }

    [Fact]
    public void A_tube_behind_the_camera_shows_no_button_but_can_still_be_used()
    {
        using var game = GameHarness.InPlace();
        TakeOverCamera(game).Yaw = 180;
        game.Step();

        Assert.False(game.Sees("Feed") || game.CanClick("Feed 3"));
        game.Do(game.Tube(3).PressShownButton);
        game.WaitForRoute(AppRoutes.FeedAnimal);
    }

    [Fact]
    public void Following_the_camera_and_repainting_allocate_nothing_frame_after_frame()
    {
        using var game = GameHarness.InPlace();
        var eye = TakeOverCamera(game);
        game.Advance(3);
        var frameTime = game.FrameTime;
        game.FrameTime = 0;

        long Allocated(int step)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            eye.Position = new Vector3(step * 0.1f, 1.8f, -step * 0.3f);
            game.Step();
            game.Engine.Ui.Paint();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        long[] Walk() => [.. Enumerable.Range(0, 60).Select(Allocated)];
        static bool IsClean(long[] frames) => frames.Count(bytes => bytes > 0) <= frames.Length / 10;

        // The first walk grows the lists. Later a stray frame may still allocate, but a cost of following would show in most.
        // In a busy full run, a walk has been seen whose last seven frames allocated 152 bytes each, for work that was not the
        // following's. Such a walk is followed by a second of play and another walk, twice at most: a cost of following would
        // show in every walk.
        Walk();
        var walks = new List<long[]> { Walk() };
        while (!IsClean(walks[^1]) && walks.Count < 3)
        {
            game.FrameTime = frameTime;
            game.Advance(1);
            game.FrameTime = 0;
            walks.Add(Walk());
        }

        Assert.True(IsClean(walks[^1]), $"Bytes in each frame of each walk: {string.Join(" / ", walks.Select(walk => string.Join(' ', walk)))}");
    }

    /// <summary>The tubes whose shown marker has left them: its middle strays beyond the cap by more than a quarter of its width,
    /// or it reaches below the animal's feet.</summary>
    private static IEnumerable<int> Strays(GameHarness game, Camera camera, LabTubeView[] tubes) => tubes
        .Where(tube => tube.Marker.Opacity > 0)
        .Where(tube =>
        {
            Vector3 At(float height, float across = 0) =>
                camera.WorldToScreen(tube.Owner.Position + (camera.Owner.Right * across) + (Vector3.UnitY * height), game.Engine.Screen);
            var (cap, box) = (At(TubeModel.Height), tube.Marker.ScreenRect);
            var capRadius = Math.Abs(At(TubeModel.Height, TubeModel.Radius).X - cap.X);
            return Math.Abs(box.MidX - cap.X) > capRadius + (box.Width / 4) + 1 || box.Bottom > At(TubeModel.AnimalHeight).Y;
        })
        .Select(tube => tube.EnvPos);

    private static WorldObject TakeOverCamera(GameHarness game)
    {
        var eye = new WorldObject { new VirtualCamera { Priority = 1000 } };
        eye.Position = new Vector3(0, 1.8f, -3);
        game.Do(() => game.Engine.Scenes.ActiveScene!.Add(eye));
        game.Advance(1);
        return eye;
    }
}
