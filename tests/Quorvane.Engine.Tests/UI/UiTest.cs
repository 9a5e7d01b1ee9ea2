/*
 * Gives UI tests a harness and a canvas to work on. Game is set by its initializer before the
 * constructor uses it, and Show steps one frame after adding a widget, so the widget has been
 * through a frame.
 */
using Quorvane.Engine.UI;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.UI;

/// <summary>An engine with one empty canvas.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest() => Canvas = Game.Engine.Stage.Root.Add(new Canvas());

    protected EngineHarness Game { get; } = new();

    protected Canvas Canvas { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Show<T>(T widget)
        where T : Widget
    {
        Canvas.Add(widget);
        Game.Step();
        return widget;
    }
}
