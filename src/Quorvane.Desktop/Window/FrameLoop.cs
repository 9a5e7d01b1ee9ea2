/*
 * Drives the game on one thread, frame by frame, until the lifecycle or a signal asks it to quit.
 * A frame reads window events and launch links, steps the engine, paints the interface, draws if
 * the picture changed, then sleeps until the next is due. Events that concern the window change
 * the lifecycle or invalidate the painter; the rest go to the pointer, keyboard and pad readers,
 * which feed the engine's input. While paused, a frame stops after reading events, so a restored
 * window can still wake the game.
 */
using System.Diagnostics;
using Quorvane.Art.Pictures;
using Quorvane.Desktop.Audio;
using Quorvane.Desktop.Device;
using Quorvane.Engine;
using Quorvane.Engine.Platform;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quorvane.Desktop.Window;

/// <summary>Runs the game in its window until it is asked to quit.</summary>
internal sealed class FrameLoop(GameEngine engine, GameWindow window, FramePainter painter, DesktopDevice device, SingleInstance instance)
{
    private readonly AppLifecycle _lifecycle = engine.Platform.Lifecycle;
    private readonly PointerInput _pointers = new(engine.Input, window);
    private readonly KeyboardInput _keyboard = new(engine.Input);
    private readonly GamePadInput _gamePad = new(engine.Input);
    private readonly FramePacer _pacer = new();
    private readonly MemoryTidier _memory = new(engine.Scenes, engine.Assets);

    public Action<GameEngine, FrameTimings>? OnFrame { get; init; }

    public void Run(QuitSignals signals)
    {
        // Held for the whole run. Being declared first, it is released last, after the sound
        // output is disposed.
        using var _ = engine.MainThread.Enter();
        RunFrame();

        // What the first picture can do without comes after it.
        window.SetIcon(Logos.Emblem);
        GamePadInput.Start();
        using var sound = SdlAudioOutput.TryOpen(engine.Audio);

        // Both conditions are checked between frames, so a quit lets the current frame finish.
        while (!_lifecycle.QuitRequested && !signals.Received)
            RunFrame();
    }

    private void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        ReadEvents();
        if (_lifecycle.IsPaused)
        {
            // Napping also resets the frame clock, so the first step after a pause does not
            // receive the paused time as one huge step.
            _pacer.Nap();
            return;
        }

        // The engine must know the current size before it steps, or it would lay out for the
        // previous one.
        window.Measure(engine.Screen);
        engine.Step(_pacer.BeginFrame());
        // Comes after the step, so a cursor or text field the game has just changed takes effect
        // in this frame.
        window.Follow(engine.Ui, device);
        var updated = Stopwatch.GetTimestamp();

        painter.PaintUi();
        var painted = Stopwatch.GetTimestamp();

        var drawn = painter.DrawIfChanged();
        engine.EndFrame();
        if (drawn)
            window.Present();

        // If the update ends at 3 ms, painting at 5 ms and presenting at 9 ms, this reports 3, 2
        // and 4.
        OnFrame?.Invoke(engine, new FrameTimings(
            Stopwatch.GetElapsedTime(start, updated), Stopwatch.GetElapsedTime(updated, painted), Stopwatch.GetElapsedTime(painted), drawn));
        _memory.AfterFrame();
        _pacer.Wait(window.RefreshRate);
    }

    private unsafe void ReadEvents()
    {
        // An exception ends reading for this frame; events still queued wait for the next one.
        try
        {
            SDL_Event next;
            while (SDL_PollEvent(&next))
                Handle(next);
            while (instance.TryTakeLaunch(out var link))
                HandleLaunch(link);
        }
        catch (Exception exception)
        {
            // The game's own listeners run in here, and one that fails must not end it.
            EngineLog.Unhandled(exception, "a window event");
        }
    }

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT:
                _lifecycle.Quit();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                painter.Invalidate();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                _lifecycle.ReportFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // Key releases go to another window once focus is lost, so held input would
                // otherwise stay down.
                engine.Input.ReleaseAll();
                _lifecycle.ReportFocus(false);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                Pause();
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN:
                painter.Invalidate();
                _lifecycle.ReportPause(false);
                break;
            default:
                _pointers.Handle(next);
                _keyboard.Handle(next);
                _gamePad.Handle(next);
                break;
        }
    }

    private void HandleLaunch(string link)
    {
        window.Raise();
        // A launch without a link just brings the window forward.
        if (link.Length > 0)
            _lifecycle.ReportLink(link);
    }

    private void Pause()
    {
        engine.Input.ReleaseAll();
        _lifecycle.ReportPause(true);
        // Saved now because the system may end a hidden program without a further event.
        engine.Platform.Preferences.Save();
        engine.Platform.ProtectedStorage.Flush();
    }
}
