/*
 * Stands in for a browser view: calls from the game are only recorded, and events are raised when
 * the test calls the methods that play the page. Load notes the address and clears the picture,
 * but reports nothing as started or loaded until FinishLoading. The view owns its current frame
 * and replaces it in one place.
 */
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using SkiaSharp;

namespace Quorvane.Testing;

/// <summary>Records what the game asks of a web view; the test plays the page.</summary>
public sealed class FakeWebView : IWebView
{
    public event Action<string>? OnMessage;

    public event Action<string>? OnError;

    public event Action<string>? OnStarted;

    public event Action<string>? OnLoaded;

    public event Action<WebAddress>? OnUnavailable;

    public event Action? OnFrameChanged;

    public SKImage? Frame { get; private set; }

    public bool Visible { get; set; }

    /// <summary>
    /// Only a flag: calls made after disposal are still recorded.
    /// </summary>
    public bool IsDisposed { get; private set; }

    public (int Width, int Height, float Scale) Size { get; private set; }

    public List<WebAddress> Addresses { get; } = [];

    public List<string> Scripts { get; } = [];

    public List<InputEvent> Input { get; } = [];

    public void Load(WebAddress address)
    {
        Addresses.Add(address);
        Show(null);
    }

    public void Resize(int width, int height, float scale) => Size = (width, height, scale);

    public void RunScript(string script) => Scripts.Add(script);

    public void Send(InputEvent input) => Input.Add(input);

    public void Dispose() => IsDisposed = true;

    /// <summary>Plays the last address loading, as a page of one colour.</summary>
    public void FinishLoading(SKColor color)
    {
        // Needs an earlier Load, since the last address is taken. The order is started, new frame,
        // loaded.
        OnStarted?.Invoke(Addresses[^1].Url);
        // Size is 0 by 0 until the first Resize, which would make no surface, so each side is at
        // least 1.
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, Size.Width), Math.Max(1, Size.Height)));
        surface.Canvas.Clear(color);
        Show(surface.Snapshot());
        OnLoaded?.Invoke(Addresses[^1].Url);
    }

    public void Post(string message) => OnMessage?.Invoke(message);

    public void Fail(string error) => OnError?.Invoke(error);

    public void FailToStart() => OnUnavailable?.Invoke(Addresses[^1]);

    private void Show(SKImage? frame)
    {
        // The old picture is disposed before the event, so a listener must read Frame again and
        // not go on using the image it had.
        Frame?.Dispose();
        Frame = frame;
        OnFrameChanged?.Invoke();
    }
}
