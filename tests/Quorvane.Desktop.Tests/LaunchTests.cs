/*
 * Starts the shipped program as a separate process and judges it by its exit code, its output and
 * the links it hands over. Some tests give it a launch that must fail with a single error line,
 * and one ends a running game by signal. In the link tests the test process itself claims the data
 * folder and so plays the running game, while launched clients pass their links to it and exit.
 */
using Quorvane.Desktop.Device;
using Quorvane.Desktop.Storage;
using Quorvane.Desktop.Tests.Harness;

namespace Quorvane.Desktop.Tests;

/// <summary>The shipped executable, started and stopped from outside.</summary>
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory case, so none sees the folder of
    /// another.
    /// </summary>
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("No display")]
    [InlineData("Unknown option --fast", "--fast")]
    [InlineData("--env needs a path", "--env")]
    [InlineData("at most one link", "a://b", "c://d")]
    public void A_launch_that_cannot_work_says_why_in_one_line(string reason, params string[] args)
    {
        // There is no display in any of these cases, yet the last three must name the bad argument
        // instead. Arguments are therefore judged before the screen is opened.
        using var client = ChildProcess.Client(VirtualScreen.NoDesktop, ["--data-dir", _folder.Path, .. args]);

        Assert.Equal(1, client.WaitForExit());
        Assert.Contains(reason, Assert.Single(client.Errors));
    }

    [Fact]
    public void A_display_without_OpenGL_is_named_in_one_line()
    {
        using var screen = new VirtualScreen();
        // Makes Mesa report OpenGL 2.1, which is below the 3.3 that the message has to name.
        var oldDriver = new Dictionary<string, string?>(screen.Environment) { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" };
        using var client = ChildProcess.Client(oldDriver, "--data-dir", _folder.Path);

        Assert.Equal(1, client.WaitForExit());
        Assert.Contains("OpenGL 3.3", Assert.Single(client.Errors));
    }

    [Fact]
    public void The_game_runs_without_a_usable_data_folder_and_ends_cleanly_on_SIGTERM()
    {
        using var screen = new VirtualScreen();
        // A plain file where a parent folder would have to be: "obstacle/data" cannot be created
        // beneath it, not even by root.
        File.WriteAllText(_folder.Data.PathOf("obstacle"), "");
        using var client = StartClient(screen, _folder.Data.PathOf("obstacle/data"));

        client.Signal("TERM");

        Assert.Equal(0, client.WaitForExit());
        Assert.Single(client.Output, line => line.Contains("Cannot use the data folder"));
    }

    [Fact]
    public void Links_reach_the_game_of_their_own_folder_even_after_a_killed_one()
    {
        // The client is killed once it is up, so it cannot tidy up after itself. The claim below
        // must succeed in spite of whatever it left in the folder.
        using (var screen = new VirtualScreen())
            StartClient(screen, _folder.Path).Dispose();

        using var game = SingleInstance.ClaimOrHandOver(_folder.Data, null);
        using var neighbour = SingleInstance.ClaimOrHandOver(new DataFolder(_folder.Data.PathOf("other")), null);
        Assert.NotNull(game);
        Assert.NotNull(neighbour);

        foreach (var link in new[] { "https://example.test/register?ref=Zoë", "quorvane://second" })
        {
            // The slash at the end spells the same folder differently and must still lead to the
            // same game. The ë in the first link shows that text beyond ASCII arrives unchanged.
            using var launch = ChildProcess.Client(VirtualScreen.NoDesktop, "--data-dir", _folder.Path + "/", link);
            Assert.Equal(0, launch.WaitForExit());
            string? received = null;
            Patience.Until(() => game.TryTakeLaunch(out received), "the link");
            Assert.Equal(link, received);
        }

        Assert.False(neighbour.TryTakeLaunch(out _));
    }

    [Fact]
    public void A_link_too_long_to_hand_over_is_said_not_to_be_passed_on()
    {
        using var game = SingleInstance.ClaimOrHandOver(_folder.Data, null);
        Assert.NotNull(game);
        // The address before the x's is 34 characters long, all ASCII and so one byte each, which
        // brings the link to exactly MaxLinkBytes. One more x puts it a single byte over.
        var longest = "https://example.test/register?ref=" + new string('x', SingleInstance.MaxLinkBytes - 34);

        using (var launch = ChildProcess.Client(VirtualScreen.NoDesktop, "--data-dir", _folder.Path, longest + "x"))
        {
            Assert.Equal(1, launch.WaitForExit());
            Assert.Contains("the link was not passed on", Assert.Single(launch.Errors));
            Assert.DoesNotContain(launch.Output, line => line.Contains("already running"));
        }

        using (var launch = ChildProcess.Client(VirtualScreen.NoDesktop, "--data-dir", _folder.Path, longest))
            Assert.Equal(0, launch.WaitForExit());
        string? received = null;
        Patience.Until(() => game.TryTakeLaunch(out received), "the longest link");
        Assert.Equal(longest, received);
        // Nothing else is waiting, so the link that was too long did not arrive in a shortened
        // form either.
        Assert.False(game.TryTakeLaunch(out _));
    }

    /// <summary>
    /// Returns only once the client has logged its data folder, so a signal or kill that follows
    /// meets a game already under way. The caller owns the process and has to dispose of it.
    /// </summary>
    private static ChildProcess StartClient(VirtualScreen screen, string dataDir)
    {
        var client = ChildProcess.Client(screen.Environment, "--data-dir", dataDir);
        client.WaitForLine(line => line.Contains("; data in "));
        return client;
    }
}
