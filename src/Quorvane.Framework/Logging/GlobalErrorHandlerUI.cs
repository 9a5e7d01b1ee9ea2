/*
 * Builds a dimmed overlay under the owner widget, with a centred panel for a title, a message,
 * details and three buttons. OnCreated starts the work if AutoSetupUI is on, and SetupErrorUI then
 * adds the pieces from the outside in. Place sizes and positions most of them, turning centre
 * positions with y up into the offsets with y down that Widget uses.
 */
using System.Numerics;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Text;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Framework.Logging;

/// <summary>
/// Builds a fallback error overlay that needs no theme. Nothing fills its texts or binds its buttons yet, so no scene carries it.
/// </summary>
public sealed class GlobalErrorHandlerUI : Component<Widget>
{
    /// <summary>
    /// The panel is 600 wide, so centred content of this width leaves 10 free at each side.
    /// </summary>
    private const float InnerWidth = 580;

    public bool AutoSetupUI { get; init; } = true;

    protected override void OnCreated()
    {
        if (AutoSetupUI)
            SetupErrorUI();
    }

    private static SKColor Grey(float level) => (SKColor)new SKColorF(level, level, level);

    private static Label CreateText(string name, string text, float fontSize, SKFontStyle style) => new()
    {
        Name = name,
        Text = text,
        Style = new TextStyle(SKTypeface.FromFamilyName("Arial", style), fontSize, SKColors.White),
        TextAlign = Align.Center,
        MaxLines = int.MaxValue,
    };

    private static TintedButton CreateButton(string name, string buttonText, float x)
    {
        var button = Place(new TintedButton { Name = name, Color = Grey(0.3f) }, Anchor.Center, new(120, 40), new(x, 0));
        button.Add(CreateText("Text", buttonText, 14, SKFontStyle.Normal));
        return button;
    }

    // The position is that of the widget's centre, from the anchor point, with y up.
    private static T Place<T>(T widget, Anchor anchor, Vector2 size, Vector2 position)
        where T : Widget
    {
        // A widget anchored to an edge has its centre half its height inside it. For the title, 40
        // high at -20, the centre is already at -20, so the offset is 0 and it touches the top. X
        // gets no such correction, so the anchor should be centred across.
        var centre = anchor.Y switch { Align.Start => -size.Y / 2, Align.End => size.Y / 2, _ => 0 };
        (widget.Anchor, widget.Width, widget.Height, widget.Offset) = (anchor, size.X, size.Y, new Vector2(position.X, centre - position.Y));
        return widget;
    }

    private void SetupErrorUI()
    {
        var overlay = Owner.Add(new Panel { Name = "ErrorOverlay", Color = (SKColor)new SKColorF(0, 0, 0, 0.85f) });
        var panel = overlay.Add(Place(new Panel { Name = "ContentPanel", Color = Grey(0.2f) }, Anchor.Center, new(600, 400), default));
        panel.Add(Place(CreateText("TitleText", "An Error Occurred", 24, SKFontStyle.Bold), Anchor.Top, new(InnerWidth, 40), new(0, -20)));
        panel.Add(Place(CreateText("MessageText", "Error message will appear here", 18, SKFontStyle.Normal), Anchor.Center, new(InnerWidth, 200), new(0, 20)));

        var details = CreateText("DetailsText", "Details will appear here", 10, SKFontStyle.Normal);
        (details.TextAlign, details.Color, details.Anchor) = (Align.Start, Grey(0.8f), Anchor.TopLeft);
        // The wrapper takes the anchor and size from Place, which would otherwise overwrite the
        // text's own top left anchor.
        panel.Add(Place(new Widget { details }, Anchor.Bottom, new(InnerWidth, 80), new(0, 40)));

        var buttons = panel.Add(Place(new Widget { Name = "ButtonContainer" }, Anchor.Bottom, new(InnerWidth, 50), new(0, 10)));
        // Buttons 120 wide with centres 150 apart leave gaps of 30.
        buttons.Add(CreateButton("RetryButton", "Retry", -150));
        buttons.Add(CreateButton("GoToLoginButton", "Go to Login", 0));
        buttons.Add(CreateButton("DismissButton", "Dismiss", 150));
        LoggerService.Info("[GlobalErrorHandlerUI] Error UI structure created. Please assign references in GlobalErrorHandler inspector.");
    }

    private sealed class TintedButton : Button
    {
        /// <summary>
        /// Pressed is tested before hovered, so a button that is both turns darker. The resting 0.3
        /// repeats the colour in CreateButton, so change both together.
        /// </summary>
        protected override void OnStateChanged() => Color = Grey(IsPressed ? 0.2f : IsHovered ? 0.4f : 0.3f);
    }
}
