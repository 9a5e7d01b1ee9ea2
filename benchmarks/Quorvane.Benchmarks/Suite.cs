/*
 * Measures the game's client against a SandboxServer held in this process and prints each figure
 * as a name and a value. RunAsync starts the server and runs the parts in a fixed order. Walk,
 * Trade, Trips and Soak first call Stock to set up the veteran account, because the server
 * outlives each part and keeps what the last one did to it. They then call Play, which launches a
 * client process and returns the figures it reported.
 */
using Quorvane.Art.Theme;
using Quorvane.Sandbox.Server;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Benchmarks;

/// <summary>Runs the measurements one after another. The backend stays in this process, so only the client is measured.</summary>
internal sealed class Suite(SandboxServer server)
{
    /// <summary>
    /// With seven sorted samples the median is the one at index 3, a real measurement and not an
    /// average.
    /// </summary>
    private const int Starts = 7;

    // All of these work for longer than a walk through the three quality levels takes.
    private static readonly Species[] Workers = [Species.Chick, Species.Fox, Species.Frog, Species.Panda, Species.Axolotl, Species.Fox];

    public static async Task RunAsync(string[] only)
    {
        await using var server = await SandboxServer.StartAsync();
        server.Faults.Always("/banners", Fault.Answer(200, """{"status":"success","data":[]}"""));
        var suite = new Suite(server);
        (string Name, Action Run)[] parts = [("start", suite.Start), ("walk", suite.Walk), ("trade", suite.Trade), ("trips", suite.Trips)];
        // No names means all four parts; otherwise the array sets the order, not the arguments.
        // "soak" alone runs none of these.
        foreach (var (_, run) in parts.Where(part => only.Length == 0 || only.Contains(part.Name)))
            run();

        // An hour long, so only when it is named.
        if (only.Contains("soak"))
            suite.Soak();
    }

    private static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));

    private void Start()
    {
        // The two programs take turns, so a machine that slows down affects both. ToList runs the
        // launches once; without it, each median below would launch them all again.
        var runs = Enumerable.Range(0, Starts).Select(_ => (Bare: Subject.Launch(BareWindow.Name), Game: Play("start"))).ToList();
        var bare = runs.Select(run => run.Bare[Subject.FirstPicture]).Median();
        var game = runs.Select(run => run.Game[Subject.FirstPicture]).Median();
        Print("bare_start_ms", bare);
        Print("start_ms", game);
        Print("start_ratio", game / bare);
    }

    // Each ratio is that of the place where it is worst.
    private void Walk()
    {
        // Tubes count from 1 and Workers holds six, so a place with more tubes would run past its
        // end.
        Stock((env, tube) => new Animal(env, tube, Workers[tube - 1]));
        // The scenario reads the place from the last character of "walk1", so Env has to be one
        // character long.
        var runs = Catalogue.Places.Select(place => (Bare: Subject.Launch(BareWindow.Name), Game: Play($"walk{place.Env}"))).ToList();
        double Bare(string name) => runs.Select(run => run.Bare[name]).Median();
        double Worst(string name) => runs.Max(run => run.Game[name]);

        Print("bare_frame_ms", Bare("frame_ms"));
        foreach (var level in Scenarios.QualityNames)
        {
            foreach (var (place, run) in Catalogue.Places.Zip(runs))
                Print($"frame_ms_{level}_place_{place.Env}", run.Game[$"frame_ms_{level}"]);
            Print($"frame_ratio_{level}", Worst($"frame_ms_{level}") / Bare("frame_ms"));
        }

        Print("update_ms", Worst("update_ms"));
        Print("steady_alloc_bytes", Worst("steady_alloc_bytes"));
        Print("menu_idle_cpu_percent", Worst("menu_idle_cpu_percent"));
        Print("bare_memory_mb", Bare("memory_mb"));
        Print("memory_mb", Worst("memory_mb"));
        Print("memory_ratio", Worst("memory_mb") / Bare("memory_mb"));
    }

    private void Trade()
    {
        // Even tubes stay empty to leave room for the purchases. The others hold animals at work
        // since 1970, which gives the scenario something to collect.
        Stock((env, tube) => tube % 2 == 0 ? null : new Animal(env, tube, Workers[tube - 1]) { WorkStartedAt = DateTimeOffset.UnixEpoch });
        var figures = Play("trade");
        Print("trade_frame_ms", figures["median_ms"]);
        Print("trade_frame_p99_ms", figures["p99_ms"]);
        // Set against the run's own median, not the bare window, so it shows how far the slowest
        // frames stand out.
        Print("frame_p99_ratio", figures["p99_ms"] / figures["median_ms"]);
    }

    private void Trips()
    {
        Stock((env, tube) => new Animal(env, tube, Workers[tube - 1]));
        // Each game run reports its first picture as well, which is no result of the trips.
        foreach (var (name, value) in Play("trips").Where(figure => figure.Key != Subject.FirstPicture))
            Print(name, value);
    }

    // Every sample goes to a table as it is taken, so that a long run can be watched, and one cut short keeps what it took.
    private void Soak()
    {
        Stock((env, tube) => new Animal(env, tube, Workers[tube - 1]));
        var table = Path.Combine(AppContext.BaseDirectory, "soak.tsv");
        var samples = new List<MemorySample>();
        // Replaces the table of an earlier run.
        using (var writer = new StreamWriter(table) { AutoFlush = true })
        {
            Play("soak", line =>
            {
                writer.WriteLine(line);
                // The header belongs in the table but cannot be parsed as numbers.
                if (line != MemorySample.Header)
                    samples.Add(MemorySample.Parse(line));
            });
        }

        // Settled samples carry a negative minute. They are copied out before being removed, so
        // that the indexes below count regular samples only.
        var settled = samples.FindAll(sample => sample.Minute < 0);
        samples.RemoveAll(sample => sample.Minute < 0);

        Console.WriteLine($"soak_table {table}");
        // Prints the first sample, the last, and those whose minute rounds to a multiple of ten.
        // The test for a full minute matters with short intervals: 0.3 rounds to 0, which would
        // otherwise pass as such a multiple.
        foreach (var sample in samples.Where((sample, index) => index == samples.Count - 1 || (sample.Minute >= 1 ? Math.Round(sample.Minute) % 10 == 0 : index == 0)))
        {
            var minute = Math.Round(sample.Minute);
            Print($"soak_working_set_mb_{minute}", sample.WorkingSetMb);
            Print($"soak_private_mb_{minute}", sample.PrivateMb);
            Print($"soak_managed_mb_{minute}", sample.ManagedMb);
        }

        // With 61 samples, one a minute, this is index 30, so the growth is that from minute 30 to
        // minute 60.
        var half = samples[samples.Count / 2];
        Print("soak_second_half_growth_mb", samples[^1].PrivateMb - half.PrivateMb);
        // The scenario settles after its last regular sample, so a run that ended well has at
        // least one.
        Print("soak_settled_private_mb", settled[^1].PrivateMb);
        Print("soak_settled_managed_mb", settled[^1].ManagedMb);
    }

    /// <summary>
    /// Replaces the account's places and animals outright. Tube numbers start again at 1 for each
    /// place, and a null from animalFor leaves that tube empty.
    /// </summary>
    private void Stock(Func<string, int, Animal?> animalFor) => server.Arrange(PracticeAccounts.Veteran, player =>
    {
        player.Places.Clear();
        player.Places.AddRange(Catalogue.Places.Select(place => place.Env));
        player.Animals.Clear();
        player.Animals.AddRange(player.Places.SelectMany(_ => Enumerable.Range(1, Catalogue.TubesPerPlace), animalFor).OfType<Animal>());
    });

    private Dictionary<string, double> Play(string scenario, Action<string>? onSample = null)
    {
        // A new data folder for each run, so no run finds what another saved. Launch returns after
        // the client has exited, and the folder goes even when the run failed.
        var folder = Directory.CreateTempSubdirectory("quorvane-bench-");
        try
        {
            var environment = Path.Combine(folder.FullName, "env");
            File.WriteAllText(environment, server.EnvironmentFile);
            return Subject.Launch(onSample ?? (_ => { }), scenario, "--env", environment, "--data-dir", folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
