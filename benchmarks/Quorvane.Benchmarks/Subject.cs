using System.Diagnostics;
using System.Globalization;

namespace Quorvane.Benchmarks;

/// <summary>A measured process, and the way its figures reach the suite.</summary>
internal static class Subject
{
    public const string Flag = "--subject";

    /// <summary>Reported as the first picture is shown. The suite replaces its value with the milliseconds since the launch.</summary>
    public const string FirstPicture = "start_ms";

    private const string Mark = "@figure ";
    private const string SampleMark = "@sample ";

    // Under the dotnet host the program is named on its command line; published with its own runtime, it is the process itself.
    private static string[] Host => Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? [typeof(Subject).Assembly.Location] : [];

    public static double ResidentMegabytes => Environment.WorkingSet / 1048576.0;

    public static void Report(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{Mark}{name} {value}"));

    /// <summary>Hands a line of a series to the suite as soon as it is taken, for runs too long to wait for.</summary>
    public static void ReportSample(string line) => Console.WriteLine(SampleMark + line);

    public static Dictionary<string, double> Launch(params string[] args) => Launch(_ => { }, args);

    public static Dictionary<string, double> Launch(Action<string> onSample, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [.. Host, Flag, .. args]) { RedirectStandardOutput = true };
        var figures = new Dictionary<string, double>();
        var sinceLaunch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Mark, StringComparison.Ordinal) && line.Split(' ') is [_, var name, var value])
                figures[name] = name == FirstPicture ? sinceLaunch.Elapsed.TotalMilliseconds : double.Parse(value, CultureInfo.InvariantCulture);
            else if (line.StartsWith(SampleMark, StringComparison.Ordinal))
                onSample(line[SampleMark.Length..]);
        }

        process.WaitForExit();
        return process.ExitCode == 0 ? figures : throw new InvalidOperationException($"The {args[0]} run failed with exit code {process.ExitCode}.");
    }

    public static double Percentile(this IEnumerable<double> samples, double fraction)
    {
        var sorted = samples.Order().ToArray();
        return sorted[(int)Math.Round((sorted.Length - 1) * fraction)];
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(0.5);
}
