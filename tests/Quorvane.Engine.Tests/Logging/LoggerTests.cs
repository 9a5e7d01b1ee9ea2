/*
 * Calls the logger and the global resolver through their static members and reads what reached
 * each harness's log, then checks the fallback error overlay. A static call must land in the game
 * it was made for: the test's own harness, or, with two games, the one whose Do or Await runs it.
 */
using System.Globalization;
using Autofac;
using Quorvane.Engine.Platform;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.Logging;

public sealed class LoggerTests : IDisposable
{
    private readonly EngineHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The file is what follows the last slash of either kind. A path that ends in a slash has
    /// nothing after it and stays whole.
    /// </summary>
    [Theory]
    [InlineData(@"dir\sub/Name.ext", "Name.ext")]
    [InlineData("dir/", "dir/")]
    [InlineData("plain", "plain")]
    [InlineData(null, "Unknown")]
    public void A_line_has_time_level_file_and_message(string? path, string file)
    {
        LoggerService.Warning("Careful", path, 12);

        Assert.Matches($@"^\d{{4}}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{{3}}Z - \[WARNING\] \({file}:12\) Careful$", Assert.Single(_game.Log.On(LogChannel.Warning)));
    }

    [Fact]
    public void An_exception_goes_to_the_error_log_behind_its_context_and_threads_never_mix_lines()
    {
        LoggerService.Exception(new IOException("full"), "Saving");
        Parallel.For(0, 400, i => LoggerService.Info($"<{i}>", "f", 1));

        Assert.EndsWith(") Saving: System.IO.IOException: full", Assert.Single(_game.Log.On(LogChannel.Error)));
        // Cuts the number out of each "<i>" line. Two lines run together would not parse and a
        // lost one would leave a gap; sorting is needed because parallel calls arrive in no fixed
        // order.
        Assert.Equal(Enumerable.Range(0, 400), _game.Log.On(LogChannel.Normal).Select(line => int.Parse(line.Split("(f:1) <")[1][..^1])).Order());
    }

    [Fact]
    public void Two_games_in_one_process_keep_their_lines_clocks_and_resolvers_apart_in_all_the_work_they_start()
    {
        using var other = new EngineHarness();
        // Moves the second clock on by more than a year, so the year at the head of a line tells
        // whose clock stamped it.
        other.Platform.WallClock.Advance(TimeSpan.FromDays(366));
        using var mine = new ContainerBuilder().Build();
        using var theirs = new ContainerBuilder().Build();
        _game.Do(() => GlobalResolver.Adopt(mine));
        other.Do(() => GlobalResolver.Adopt(theirs));

        // Task.Run moves the call to a pool thread, so the current game has to follow the flow of
        // the work and not the thread.
        _game.Await(() => Task.Run(() => LoggerService.Info("mine", "f", 1)));
        other.Await(() => Task.Run(() => LoggerService.Info("theirs", "f", 1)));
        var resolvers = (_game.Await(() => Task.Run(() => GlobalResolver.Instance)), other.Await(() => Task.Run(() => GlobalResolver.Instance)));

        Assert.Equal(("mine", "theirs"), (Assert.Single(_game.Log.Lines).Split(") ")[1], Assert.Single(other.Log.Lines).Split(") ")[1]));
        Assert.Equal((2026, 2027), (Year(_game.Log.Lines.Single()), Year(other.Log.Lines.Single())));
        Assert.Equal((mine, theirs), resolvers);

        static int Year(string line) => int.Parse(line[..4], CultureInfo.InvariantCulture);
    }

    [Fact]
    public void The_fallback_overlay_builds_itself_and_blocks_the_screen()
    {
        _game.Engine.Stage.Root.Add(new Canvas { new GlobalErrorHandlerUI() });
        _game.Step();

        Assert.Equal(["An Error Occurred", "Error message will appear here", "Details will appear here", "Retry", "Go to Login", "Dismiss"], _game.Texts);
        Assert.Equal((490, 550), (_game.Find<Button>("RetryButton").ScreenRect.MidX, _game.Find<Button>("RetryButton").ScreenRect.MidY));
        // The default point is the origin, away from the buttons, so the overlay itself must catch
        // the hit there.
        Assert.Equal("ErrorOverlay", _game.Engine.Ui.HitTest(default)?.Name);
    }
}
