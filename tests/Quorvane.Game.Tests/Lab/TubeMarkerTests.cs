using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.LabTube;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Lab;

[Collection(AllocationCounts.Name)]
public sealed class TubeMarkerTests
{
    [Fact]
    public void From_anywhere_the_markers_keep_clear_of_each_other_the_top_bar_and_the_animals()
    {
        using var game = GameHarness.InPlace();
        var (eye, camera) = (TakeOverCamera(game), Camera.Main(game.Engine.Stage)!);
        LabTubeView[] tubes = [.. game.Engine.Stage.Live<LabTubeView>()];
        var leave = game.Find<Button>("Leave place");
        var random = new Random(6);

        for (var view = 0; view < 400; view++)
        {
            var target = tubes[random.Next(tubes.Length)];
            var (heading, distance) = (random.NextSingle() * MathF.Tau, 1.3f + (18 * MathF.Pow(random.NextSingle(), 2)));
            eye.Position = target.Owner.Position + new Vector3(MathF.Sin(heading) * distance, view % 3 == 0 ? 9 : 1.6f, MathF.Cos(heading) * distance);
            eye.LookAt(target.WorldPoint.Position);
            game.Step();

            var boxes = tubes.Where(tube => tube.Marker.Opacity > 0).Select(tube => tube.Marker.ScreenRect).ToList();
            var faces = tubes.Where(tube => tube.FieldData is not null).Select(tube => camera.WorldToScreen(tube.WorldPoint.Position, game.Engine.Screen));
            Assert.True(target.Marker.Opacity > 0, $"The marker of the tube in the middle of view {view} is hidden.");
            Assert.All(boxes, box =>
            {
                Assert.True(box.Top >= Metrics.TopBarHeight && box.Left >= 0 && box.Right <= 1280 && box.Bottom <= 720);
                Assert.Single(boxes.Append(leave.ScreenRect), box.IntersectsWith);
                Assert.DoesNotContain(faces, face => face.Z > 0.5f && box.Contains(face.X, face.Y));
            });
        }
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

    private static WorldObject TakeOverCamera(GameHarness game)
    {
        var eye = new WorldObject { new VirtualCamera { Priority = 1000 } };
        eye.Position = new Vector3(0, 1.8f, -3);
        game.Do(() => game.Engine.Scenes.ActiveScene!.Add(eye));
        game.Advance(1);
        return eye;
    }
}
