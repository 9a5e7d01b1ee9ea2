/*
 * Acts as the player of a running engine: it finds controls by caption, posts pointer and key
 * events, and waits on the engine's clock. The host's frame callback calls OnFrame for each frame,
 * while a scenario's task awaits the other methods between frames. The two meet in _recording,
 * which Record sets for as long as its play lasts and OnFrame fills.
 */
using Quorvane.Desktop.Window;
using Quorvane.Engine;
using Quorvane.Engine.Input;
using Quorvane.Testing;

namespace Quorvane.Benchmarks;

/// <summary>Plays the game from inside its frame loop, through its input queue, and times the frames.</summary>
internal sealed class Pilot(GameEngine engine)
{
    private const double PatienceSeconds = 30;
    private const float LookInterval = 0.1f;

    /// <summary>
    /// Null outside Record, and OnFrame then keeps nothing.
    /// </summary>
    private List<Frame>? _recording;
    private long _allocated;

    public GameEngine Engine => engine;

    public void OnFrame(FrameTimings timings)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        _recording?.Add(new Frame(timings, allocated - _allocated));
        // Read a second time so that growing the list is not charged to the next frame. It is
        // updated without a recording too, which gives the first recorded frame a proper baseline.
        _allocated = GC.GetAllocatedBytesForCurrentThread();
    }

    public async Task<List<Frame>> Record(Func<Task> play)
    {
        var frames = _recording = [];
        await play();
        _recording = null;
        return frames;
    }

    public Task Wait(float seconds) => engine.Clock.Delay(seconds);

    public async Task WaitFor(Func<bool> condition, string what)
    {
        // The condition is tested before any wait, so one that already holds returns at once. The
        // deadline is looked at only after a failed test.
        for (var deadline = engine.Clock.Time + PatienceSeconds; !condition(); await Wait(LookInterval))
        {
            if (engine.Clock.Time > deadline)
                throw new TimeoutException($"Gave up waiting for {what}.");
        }
    }

    public Task WaitForControl(string caption) => WaitFor(() => engine.Ui.Reachable(caption) is not null, $"\"{caption}\"");

    public async Task Click(string caption)
    {
        await WaitForControl(caption);
        var control = engine.Ui.Reachable(caption)!;
        var centre = control.LocalToScreen(control.Size / 2);
        Push(new InputEvent(InputKind.PointerDown) { Position = centre });
        Push(new InputEvent(InputKind.PointerUp) { Position = centre });
        // The events are only posted so far; the frames let the engine take them in before the
        // caller looks for what the click brings up.
        await engine.Clock.Frames(2);
    }

    public async Task Hold(Key key, float seconds)
    {
        Push(new InputEvent(InputKind.KeyDown) { Key = key });
        await Wait(seconds);
        Push(new InputEvent(InputKind.KeyUp) { Key = key });
    }

    // Posted, so that it arrives where a window's events do: before a frame's input is handed out.
    private void Push(InputEvent input) => engine.MainThread.Post(_ => engine.Input.Push(input), null);

    /// <param name="Allocated">Managed bytes that the game's thread allocated in the frame.</param>
    public readonly record struct Frame(FrameTimings Timings, long Allocated)
    {
        public double Milliseconds => Timings.Total.TotalMilliseconds;
    }
}
