using System.Numerics;
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using SkiaSharp;

namespace Quorvane.Engine.UI;

/// <summary>
/// Shows a web view and hands it the player's input. The view follows the panel's size and activity, and is disposed with it.
/// </summary>
public sealed class WebViewPanel : Control
{
    private (Vector2 Pixels, float Scale) _viewSize;

    public WebViewPanel(IWebView view)
    {
        View = view;
        Color = SKColors.White;
        view.OnFrameChanged += Invalidate;
        OnPointerDown += pointer => Forward(InputKind.PointerDown, pointer);
        OnDrag += pointer => Forward(InputKind.PointerMove, pointer);
        OnPointerUp += pointer => Forward(pointer.IsCancelled ? InputKind.PointerCancel : InputKind.PointerUp, pointer);
    }

    public IWebView View { get; }

    /// <summary>False from a load until that page's first picture; <see cref="IWebView.OnFrameChanged"/> tells when to ask again.</summary>
    public bool HasFrame => View.Frame is not null;

    protected internal override bool TakesFocus => true;

    protected internal override bool TakesText => true;

    protected override float? Bleed => 0;

    protected internal override void OnHover(PointerEvent pointer) => Forward(InputKind.PointerMove, pointer);

    protected internal override bool OnWheel(in InputEvent wheel)
    {
        if (IsInteractable)
            View.Send(wheel with { Position = ToView(wheel.Position) });
        return true;
    }

    protected internal override bool OnKeyboard(in InputEvent input)
    {
        // The back key and the game pad stay the game's.
        if (input.Key is Key.Escape or >= Key.PadSouth)
            return false;
        View.Send(input);
        return true;
    }

    protected override void OnArranged()
    {
        var scale = Canvas!.PixelsPerUnit;
        var pixels = Vector2.Round(Size * scale);
        if (_viewSize == (pixels, scale))
            return;
        _viewSize = (pixels, scale);
        View.Resize((int)pixels.X, (int)pixels.Y, scale);
    }

    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        View.Visible = ActiveInHierarchy;
        if (ActiveInHierarchy)
            Focus();
    }

    protected override void Paint(Painter painter)
    {
        base.Paint(painter);
        if (View.Frame is not { } frame)
            return;

        // Pixel for pixel: a frame from before a resize is cropped, not stretched, for the moment until the next.
        var source = SKRect.Create(Math.Min(frame.Width, _viewSize.Pixels.X), Math.Min(frame.Height, _viewSize.Pixels.Y));
        var target = SKRect.Create(source.Width / _viewSize.Scale, source.Height / _viewSize.Scale);
        painter.Canvas.DrawImage(frame, source, target, new SKSamplingOptions(SKFilterMode.Nearest));
    }

    protected override void OnDestroyed() => View.Dispose();

    private Vector2 ToView(Vector2 screen) => ScreenToLocal(screen) * _viewSize.Scale;

    private void Forward(InputKind kind, PointerEvent pointer) =>
        View.Send(new InputEvent(kind) { Pointer = pointer.Pointer, Position = ToView(pointer.Position) });
}
