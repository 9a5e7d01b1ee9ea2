using System.Diagnostics;
using System.Globalization;
using Quorvane.Desktop;
using Quorvane.Desktop.Window;
using Quorvane.Engine.Input;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.UI;
using Quorvane.Sandbox.Launcher;
using Quorvane.Testing;

namespace Quorvane.Benchmarks;

/// <summary>What the measured game is made to do.</summary>
internal sealed class Scenarios(Pilot pilot)
{
    public static readonly string[] QualityNames = ["low", "medium", "high"];

    /// <summary>How long the soak stays in a place, in minutes, and how often it takes a sample, in seconds.</summary>
    public const string SoakMinutesVariable = "QUORVANE_SOAK_MINUTES", SoakSampleSecondsVariable = "QUORVANE_SOAK_SAMPLE_SECONDS";

    /// <summary>When set, every sample is followed by one taken after the game's own tidying, to tell garbage from what is kept.</summary>
    public const string SoakSettleVariable = "QUORVANE_SOAK_SETTLE";

    private const string SignInButton = "Sign in with Google";
    private const string LeaveButton = "Leave place";

    public static int Run(string scenario, string[] gameArgs)
    {
        Pilot? pilot = null;
        Task? play = null;
        var exitCode = DesktopApp.Run(gameArgs, new HostOptions
        {
            CreateGame = platform =>
            {
                platform.Preferences.SetInt("MainMenu_Opening", 1);
                return PracticeChooser.CreateGame(platform);
            },
            OnFrame = (engine, timings) =>
            {
                pilot?.OnFrame(timings);
                if (play is null && timings.Drawn && engine.Ui.ShownWidgets().Any(widget => widget is Label { Text: SignInButton }))
                {
                    Subject.Report(Subject.FirstPicture, 0);
                    play = new Scenarios(pilot = new Pilot(engine)).Play(scenario);
                }

                if (play is { IsCompleted: true })
                    engine.Platform.Lifecycle.Quit();
            },
        });

        // Closed before the scenario's end.
        if (play is not { IsCompleted: true })
            return 1;
        play.GetAwaiter().GetResult();
        return exitCode;
    }

    // As the game's own tidying leaves it. The game tidies a few frames after the menu is up, and again once it has gone quiet,
    // which may or may not have come before a given sample. The wait outlasts the change of music: the menu's track is made in a
    // few tenths of a second and the place's fades out for a second, both held until then. A second's wait ended within a tenth
    // of a second of that change, so a sample held one track or two by chance.
    private async Task<double> SettledMegabytes()
    {
        await pilot.Wait(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        ProcessMemory.GiveBack();
        return Subject.ResidentMegabytes;
    }

    private async Task Play(string scenario)
    {
        if (scenario == "start")
            return;
        await pilot.Wait(0.5f);
        await pilot.Click(SignInButton);
        await pilot.Click("Veteran");
        await pilot.WaitForControl("Enter");
        await (scenario switch { "trade" => Trade(), "trips" => Trips(), "soak" => Soak(), _ => Walk(env: scenario[^1..]) });
    }

    private async Task Walk(string env)
    {
        await pilot.Wait(3);
        var (cpu, watch) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        await pilot.Wait(5);
        Subject.Report("menu_idle_cpu_percent", 100 * ((Environment.CpuUsage.TotalTime - cpu) / watch.Elapsed));

        await Enter(env);
        foreach (var level in new[] { QualitySettings.Medium, QualitySettings.Low, QualitySettings.High })
        {
            pilot.Engine.Quality.Level = level;
            await pilot.Wait(1);

            // Round a square in front of the tubes, which stay in view.
            var frames = await pilot.Record(async () =>
            {
                foreach (var key in new[] { Key.W, Key.A, Key.D, Key.D, Key.A, Key.S })
                    await pilot.Hold(key, 0.8f);
            });
            Subject.Report($"frame_ms_{QualityNames[level]}", frames.Select(frame => frame.Milliseconds).Median());
            if (level != QualitySettings.Medium)
                continue;
            Subject.Report("update_ms", frames.Select(frame => frame.Timings.Update.TotalMilliseconds).Median());
            Subject.Report("steady_alloc_bytes", frames.Select(frame => (double)frame.Allocated).Median());
            Subject.Report("memory_mb", Subject.ResidentMegabytes);
        }
    }

    private async Task Trade()
    {
        await Enter("1");
        var frames = await pilot.Record(async () =>
        {
            foreach (var kind in new[] { "Fox", "Frog", "Panda" })
            {
                foreach (var caption in new[] { "Collect", "Buy", $"Choose {kind}", "Confirm Buy" })
                {
                    await pilot.Click(caption);
                    await pilot.Wait(1);
                }
            }
        });
        Subject.Report("median_ms", frames.Select(frame => frame.Milliseconds).Median());
        Subject.Report("p99_ms", frames.Select(frame => frame.Milliseconds).Percentile(0.99));
    }

    private async Task Trips()
    {
        const int WarmUp = 3, Counted = 30;
        var before = 0.0;
        for (var trip = 1; trip <= WarmUp + Counted; trip++)
        {
            await Enter($"{1 + (trip % 3)}");
            await pilot.Click(LeaveButton);
            await pilot.Click("Leave");
            await pilot.WaitForControl("Enter");
            if (trip == WarmUp)
                before = await SettledMegabytes();
        }

        Subject.Report("scene_growth_mb", await SettledMegabytes() - before);
    }

    // Stands still in a place, touching nothing, as a player who has walked away does.
    private async Task Soak()
    {
        var length = TimeSpan.FromMinutes(Setting(SoakMinutesVariable, 60));
        var every = TimeSpan.FromSeconds(Setting(SoakSampleSecondsVariable, 60));
        await Enter("1");
        Subject.ReportSample(MemorySample.Header);
        var settleEach = Setting(SoakSettleVariable, 0) > 0;
        var watch = Stopwatch.StartNew();
        for (var next = TimeSpan.Zero; next <= length; next += every)
        {
            while (watch.Elapsed < next)
                await pilot.Wait(0.25f);
            Subject.ReportSample(MemorySample.Take(watch.Elapsed).Row);
            if (settleEach || next + every > length)
                Subject.ReportSample(await Settled(watch));
        }
    }

    // Marked by a negative minute, so that the table keeps one kind of row.
    private async Task<string> Settled(Stopwatch watch)
    {
        await SettledMegabytes();
        return MemorySample.Take(-watch.Elapsed).Row;
    }

    private static double Setting(string variable, double otherwise) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text ? double.Parse(text, CultureInfo.InvariantCulture) : otherwise;

    private async Task Enter(string env)
    {
        await pilot.Click($"Enter place {env}");
        await pilot.Click("Let's go");
        await pilot.WaitForControl(LeaveButton);
        await pilot.Wait(1);
    }
}
