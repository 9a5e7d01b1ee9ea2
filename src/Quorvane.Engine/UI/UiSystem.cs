using System.Numerics;
using System.Runtime.InteropServices;
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Engine.UI;

public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}

/// <summary>Lays out, paints and routes input to every live canvas.</summary>
public sealed class UiSystem : IDisposable
{
    private readonly IReadOnlyList<Canvas> _live;
    private readonly InputState _input;
    private readonly Screen _screen;
    private readonly InputRouter _router;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _painted = [];
    private readonly DamageRegion _damage = new();
    private Painter? _painter;

    public UiSystem(Stage stage, InputState input, Screen screen, IClipboard clipboard)
    {
        _live = stage.Live<Canvas>();
        _input = input;
        _screen = screen;
        _router = new InputRouter(this, input, stage.Clock);
        Clipboard = clipboard;
    }

    /// <summary>The painted interface: premultiplied BGRA, top row first, as large as the screen.</summary>
    public SKBitmap Pixels { get; private set; } = new();

    /// <summary>The live canvases, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>What the mouse cursor should look like.</summary>
    public CursorShape Cursor => _router.Hovered?.Cursor ?? CursorShape.Arrow;

    /// <summary>Where the player is typing, in pixels, for the input method's window; null when nothing takes text.</summary>
    public SKRectI? TextInputArea => _router.Focused is { TakesText: true } focused ? SKRectI.Round(focused.ScreenRect) : null;

    /// <summary>The front-most widget in the middle of the screen. Whatever is modal covers that spot.</summary>
    public Widget? FrontMost => HitTest(new Vector2(_screen.Width, _screen.Height) / 2);

    internal IClipboard Clipboard { get; }

    /// <summary>The widget that a pointer at this framebuffer position would land on.</summary>
    public Widget? HitTest(Vector2 position)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            if (_canvases[i].HitTest(position) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Whether the player could use the widget now: it is interactable and nothing covers its middle.</summary>
    public bool CanReach(Widget widget)
    {
        var hit = widget.IsInteractable ? HitTest(widget.LocalToScreen(widget.Size / 2)) : null;
        while (hit is not null && hit != widget)
            hit = hit.Parent as Widget;
        return hit is not null;
    }

    /// <summary>Every control on every canvas that the player could use now, such as a notice must leave uncovered.</summary>
    public IEnumerable<Control> ReachableControls() =>
        _canvases.SelectMany(canvas => canvas.SelfAndDescendants()).OfType<Control>().Where(control => control is not ScrollView && CanReach(control));

    /// <summary>Repaints what changed and gives the changed parts of <see cref="Pixels"/>; none when nothing did.</summary>
    public ReadOnlySpan<SKRectI> Paint()
    {
        _damage.Clear();
        var screen = SKRectI.Create(_screen.Width, _screen.Height);
        if (_painter is null || Pixels.Width != screen.Width || Pixels.Height != screen.Height)
        {
            Dispose();
            Pixels = new SKBitmap(screen.Width, screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _painter = new Painter(new SKCanvas(Pixels));
            _damage.Add(screen);
        }

        // A canvas that has gone still has its last picture to erase.
        foreach (var canvas in _painted)
            canvas.CollectErased(screen, _damage);
        _painted.Clear();
        _painted.AddRange(CollectionsMarshal.AsSpan(_canvases));
        foreach (var canvas in _canvases)
            canvas.CollectDamage(screen, _damage);
        foreach (var area in _damage.Rectangles)
            Paint(_painter, area);
        return _damage.Rectangles;
    }

    public void Dispose()
    {
        _painter?.Dispose();
        Pixels.Dispose();
    }

    internal void DispatchInput()
    {
        foreach (ref readonly var e in _input.Events)
        {
            // What one event opens must already stand in the way of the next.
            Arrange();
            try
            {
                _router.Route(e);
            }
            catch (Exception exception)
            {
                EngineLog.Unhandled(exception, "an input handler");
            }
        }
    }

    internal void Layout()
    {
        Arrange();
        _router.Refresh();
        Arrange();
    }

    private void Arrange()
    {
        _canvases.Clear();
        for (var i = 0; i < _live.Count; i++)
        {
            var canvas = _live[i];
            var at = _canvases.Count;
            while (at > 0 && _canvases[at - 1].SortingOrder > canvas.SortingOrder)
                at--;
            _canvases.Insert(at, canvas);
            canvas.System = this;
            canvas.Layout(_screen);
            if (canvas.TakeFocusRequest() is { } control)
                _router.Focus(control);
        }
    }

    private void Paint(Painter painter, SKRectI area)
    {
        var target = painter.Canvas;
        target.Save();
        target.ClipRect(area);
        target.Clear();
        foreach (var canvas in _canvases)
            canvas.Paint(painter, area);
        target.Restore();
    }
}
