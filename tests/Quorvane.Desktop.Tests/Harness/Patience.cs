using System.Diagnostics;

namespace Quorvane.Desktop.Tests.Harness;

/// <summary>Waiting for other threads and processes: on what they do, with a limit that only a fault reaches.</summary>
public static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Until(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Limit)
                throw new TimeoutException($"Gave up waiting for {what}.");
            Thread.Sleep(5);
        }
    }
}
