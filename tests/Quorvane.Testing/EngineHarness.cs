using System.Diagnostics;
using Quorvane.Engine;
using Quorvane.Engine.Platform;

namespace Quorvane.Testing;

/// <summary>An engine without a window, on a clock that the test steps. Disposing it fails the test if the log shows an unhandled exception.</summary>
public partial class EngineHarness : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public EngineHarness()
        : this(new FakePlatform(), platform => new GameEngine(platform.Services()))
    {
    }

    protected EngineHarness(FakePlatform platform, Func<FakePlatform, GameEngine> create)
    {
        Platform = platform;
        Log = new LogRecorder(platform.Log);
        Engine = create(platform);

        // What the test itself calls, and all that it starts, is this game's work.
        Engine.MainThread.Claim();
    }

    public LogRecorder Log { get; }

    public FakePlatform Platform { get; }

    public GameEngine Engine { get; }

    public float FrameTime { get; set; } = 1 / 60f;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(FrameTime);
    }

    /// <summary>Plays so many seconds of game time.</summary>
    public void Advance(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds. Game time stands still in them, so a slow machine changes no outcome.</summary>
    public void WaitFor(Func<bool> condition, string what = "the condition") => RunUntil(condition, what, 0);

    /// <summary>Plays until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, string what = "the condition") => RunUntil(condition, what, FrameTime);

    /// <summary>Calls into the game as its main thread.</summary>
    public void Do(Action action)
    {
        using var _ = Engine.MainThread.Enter();
        action();
    }

    public T Do<T>(Func<T> call)
    {
        using var _ = Engine.MainThread.Enter();
        return call();
    }

    /// <summary>Starts an operation as the main thread and plays until it ends.</summary>
    public void Await(Func<Task> operation) => Finish(Do(operation)).GetAwaiter().GetResult();

    public T Await<T>(Func<Task<T>> operation) => Finish(Do(operation)).GetAwaiter().GetResult();

    public virtual void Dispose()
    {
        Engine.Dispose();
        Log.Dispose();
        GC.SuppressFinalize(this);
        if (Log.Lines.FirstOrDefault(line => line.StartsWith(EngineLog.UnhandledTag, StringComparison.Ordinal)) is { } unhandled)
            throw new InvalidOperationException(unhandled);
    }

    private TTask Finish<TTask>(TTask task)
        where TTask : Task
    {
        PlayUntil(() => task.IsCompleted, "the operation to end");
        return task;
    }

    private void RunUntil(Func<bool> condition, string what, float deltaTime)
    {
        var waited = Stopwatch.StartNew();
        for (var frame = 1; !condition(); frame++)
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Gave up waiting for {what}. On screen: {string.Join(" | ", Texts)}\n{string.Join('\n', Log.Lines.TakeLast(15))}");
            RunFrame(deltaTime);

            // Sockets and worker threads run on real time: give them room, and all of it while game time stands still.
            if (deltaTime == 0 || frame % 4 == 0)
                Thread.Sleep(1);
        }
    }

    /// <summary>What holds game time still now, or null when it may move on: work under way on other threads, until it is done.</summary>
    protected virtual string? Busy() => null;

    private void RunFrame(float deltaTime)
    {
        if (deltaTime > 0)
            HoldWhileBusy();
        Frame(deltaTime);
    }

    // Frames in which game time stands still, so that what other threads do in real time takes none of the game's.
    private void HoldWhileBusy()
    {
        // A timestamp, not a stopwatch: frames that count what they allocate come through here.
        var since = Stopwatch.GetTimestamp();
        while (Busy() is { } busy)
        {
            if (Stopwatch.GetElapsedTime(since) > Patience)
                throw new TimeoutException($"Gave up waiting for {busy}.\n{string.Join('\n', Log.Lines.TakeLast(15))}");
            Frame(0);

            // The frames only hand back what has come; the time is the other threads'.
            Thread.Sleep(1);
        }
    }

    private void Frame(float deltaTime)
    {
        Platform.WallClock.Advance(TimeSpan.FromSeconds(deltaTime));
        Engine.Step(deltaTime);
        Engine.EndFrame();
    }
}
