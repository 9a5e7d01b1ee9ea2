using Quorvane.Desktop.Window;
using Quorvane.Engine;
using static SDL.SDL3;

namespace Quorvane.Desktop.Tests.Harness;

/// <summary>The real host on a virtual screen, on a thread of this process, so that a test can look into the game between frames.</summary>
public sealed class WindowedGame : IDisposable
{
    private readonly TaskCompletionSource<GameEngine> _engine = new();
    private readonly Task<int> _run;
    private long _frames;
    private long _drawnFrames;

    public WindowedGame(VirtualScreen screen, HostOptions options, params string[] args)
    {
        foreach (var (name, value) in screen.Environment)
            SetVariable(name, value);
        var observed = options with { OnFrame = options.OnFrame + CountFrame };
        _run = Task.Factory.StartNew(() => DesktopApp.Run(args, observed), TaskCreationOptions.LongRunning);
        Finish(_engine.Task);
        screen.Xdotool("windowfocus", "--sync", screen.Window);
    }

    /// <summary>The game belongs to its own thread: to touch it, use <see cref="Do{T}"/>.</summary>
    public GameEngine Engine => _engine.Task.Result;

    public long Frames => Interlocked.Read(ref _frames);

    public long DrawnFrames => Interlocked.Read(ref _drawnFrames);

    /// <summary>Whether the game still runs frames. It takes the whole of the patience to say no of a game that hangs.</summary>
    public bool Answers
    {
        get
        {
            var seen = Frames;
            SpinWait.SpinUntil(() => Frames > seen || _run.IsCompleted, Patience.Limit);
            return Frames > seen;
        }
    }

    /// <summary>Runs the call in the game's next frame.</summary>
    public T Do<T>(Func<GameEngine, T> call) => Await(engine => Task.FromResult(call(engine)));

    /// <summary>Starts the operation in the game's next frame and waits for its end.</summary>
    public T Await<T>(Func<GameEngine, Task<T>> operation)
    {
        async Task<T> Start() => await operation(Engine);
        var started = new TaskCompletionSource<Task<T>>();
        Engine.MainThread.Post(_ => started.SetResult(Start()), null);
        return Finish(Finish(started.Task));
    }

    public void Do(Action<GameEngine> action) => Do(engine =>
    {
        action(engine);
        return true;
    });

    /// <summary>Lets so many frames go by.</summary>
    public void Play(int frames)
    {
        var until = Frames + frames;
        Patience.Until(() => Frames >= until, $"{frames} frames");
    }

    public void WaitFor(Func<GameEngine, bool> condition, string what) => Patience.Until(() => Do(condition), what);

    /// <summary>Waits for the game to end, and gives its exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(_run.Wait(Patience.Limit), "The game did not end.");
        return _run.Result;
    }

    /// <summary>Quits, and fails the test unless the host ends cleanly.</summary>
    public void Dispose()
    {
        Engine.Platform.Lifecycle.Quit();
        Assert.Equal(0, WaitForExit());
    }

    // Native libraries read the process's own variables, which .NET only keeps a copy of.
    private static void SetVariable(string name, string? value)
    {
        Environment.SetEnvironmentVariable(name, value);
        _ = value is null ? SDL_unsetenv_unsafe(name) : SDL_setenv_unsafe(name, value, 1);
    }

    private void CountFrame(GameEngine engine, FrameTimings timings)
    {
        if (timings.Drawn)
            Interlocked.Increment(ref _drawnFrames);
        Interlocked.Increment(ref _frames);
        _engine.TrySetResult(engine);
    }

    private T Finish<T>(Task<T> task)
    {
        Task.WaitAny([task, _run], Patience.Limit);
        if (task.IsCompleted)
            return task.GetAwaiter().GetResult();
        throw new InvalidOperationException(_run.IsCompleted ? $"The game ended with {_run.Result}." : "The game does not answer.");
    }
}
