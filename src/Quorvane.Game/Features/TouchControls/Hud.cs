/*
 * Builds the on-screen controls and routes their events into one UICanvasControllerInput, which
 * passes them to the character. Zones holds the two drag areas; Controls holds the joystick, the
 * buttons and that input component. The constructor relies on the property initialisers having
 * run, since it adds handles to the zones and the joystick and subscribes methods of Input.
 * InputGate then switches both layers on and off together.
 */
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using Quorvane.Game.Features.Player;
using SkiaSharp;

namespace Quorvane.Game.Features.TouchControls;

/// <summary>The on-screen controls, in two layers so that what is clicked in the world can lie between them. Built detached.</summary>
public sealed class Hud
{
    private const float DegreesPerUnit = 0.18f;
    private const float KnobSize = 64;
    private const float MarkSize = 44;
    private const float LargeButton = 96;
    private const float SmallButton = 68;

    public Hud()
    {
        var look = LookZone.Attach(new UIVirtualTouchZoneFPS
        {
            HandleRect = LookZone.Add(Mark()),
            InvertYOutputValue = true,
            Threshold = PlayerController.Threshold,
        });
        // At each update this sets the multiplier to 0.18 / DensityScale, which cancels the
        // DensityScale in the zone's own product: a drag of 100 units to the right gives 18, and
        // one of 100 units up gives -18, as y is inverted.
        LookZone.Add(new LookSensitivity(look, DegreesPerUnit));
        look.TouchZoneOutputEvent += Input.VirtualLookInput;
        WalkZone.Attach(new UIVirtualTouchZone { HandleRect = WalkZone.Add(Mark()) }).TouchZoneOutputEvent += Input.VirtualMoveInput;
        Zones = Ui.Overlay(LookZone, WalkZone);

        var knob = Joystick.Add(Disc(KnobSize, Palette.Card, Palette.Line.Darker(0.1f)));
        // With a dish of 168 the output is 2.5 / 168 per unit, so it reaches 1 at 67.2 units from
        // the centre and 1.25 at the rim. The knob travels at most 50 and, with its radius of 32,
        // ends at 82, inside the dish's 84.
        Joystick.Attach(new UIVirtualJoystick { HandleRect = knob }).JoystickOutputEvent += Input.VirtualMoveInput;

        InteractButton = Held(new RoundButton("Interact", Glyph.HandBackRight, Palette.Go, 84, "E"), Input.VirtualInteractInput);
        var jump = Held(new RoundButton("Jump", Glyph.ChevronDoubleUp, Palette.Glass, LargeButton, "Space"), Input.VirtualJumpInput);
        var sprint = Held(new RoundButton("Sprint", Glyph.RunFast, Palette.Glass, SmallButton, "Shift"), Input.VirtualSprintInput);
        var view = Held(new RoundButton("Switch view", Glyph.Eye, Palette.Glass, SmallButton, "V"), Input.VirtualViewInput);
        var camera = new RoundButton("Photo mode", Glyph.Camera, Palette.Glass, Metrics.ControlHeight);
        PhotoButton = Virtual(camera);

        Controls = Ui.Overlay(
            Joystick.At(Anchor.BottomLeft, Metrics.Huge),
            jump.At(Anchor.BottomRight, new Insets(Right: 32, Bottom: 40)),
            sprint.At(Anchor.BottomRight, new Insets(Right: 152, Bottom: 40)),
            view.At(Anchor.BottomRight, new Insets(Right: 32, Bottom: 168)),
            InteractButton.At(Anchor.BottomRight, new Insets(Right: 128, Bottom: 136)),
            camera.At(Anchor.TopRight, new Insets(Top: Metrics.TopBarHeight + Metrics.Medium, Right: Metrics.Medium))).With(Input);
    }

    /// <summary>Takes the drags on the world; it belongs beneath everything else.</summary>
    public Widget Zones { get; }

    /// <summary>The joystick and the buttons.</summary>
    public Widget Controls { get; }

    public UICanvasControllerInput Input { get; } = new();

    /// <summary>For the first-person view: a drag looks around.</summary>
    public Control LookZone { get; } = new() { Name = "Look zone" };

    /// <summary>For the top-down view, whose camera does not turn: a drag walks that way.</summary>
    public Control WalkZone { get; } = new() { Name = "Walk zone" };

    public Control Joystick { get; } = new JoystickBase();

    public Control InteractButton { get; }

    public UIVirtualButton PhotoButton { get; }

    private static Control Held(Control button, Action<bool> listener)
    {
        Virtual(button).ButtonStateOutputEvent += listener;
        return button;
    }

    /// <summary>
    /// UIVirtualButton listens for presses itself but not for clicks, so the click is forwarded to
    /// it here.
    /// </summary>
    private static UIVirtualButton Virtual(Control button)
    {
        var relay = button.Attach(new UIVirtualButton());
        button.OnClick += relay.OnButtonClicked;
        return relay;
    }

    private static Panel Mark() => Disc(MarkSize, Palette.White.Faded(0.18f), Palette.White.Faded(0.6f));

    /// <summary>
    /// Anchored at the centre because DragControl places a handle by its offset from there. It must
    /// not block input: InputGate probes the joystick's centre, where the knob rests, and shuts the
    /// controls off unless the hit is the joystick itself.
    /// </summary>
    private static Panel Disc(float size, SKColor color, SKColor rim) =>
        new Panel { Color = color, Radius = size, BorderColor = rim, BorderWidth = 3, BlocksInput = false }.Sized(size, size).At(Anchor.Center);
}
