using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Text;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Art.Widgets;

/// <summary>The game's building blocks, in its look. A screen's template is a tree of these.</summary>
public static class Ui
{
    private const int LongText = 200;

    public static Widget Row(float gap, params IEnumerable<Widget> children) =>
        new Widget { Flow = Flow.Row, Gap = gap, AlignItems = Align.Center }.Holding(children);

    public static Widget Column(float gap, params IEnumerable<Widget> children) => new Widget { Flow = Flow.Column, Gap = gap }.Holding(children);

    public static Widget Overlay(params IEnumerable<Widget> children) => new Widget().Holding(children);

    public static Widget Spacer() => new() { Grow = 1 };

    /// <summary>A dialog's buttons, side by side and equally wide. The main action goes last.</summary>
    public static Widget Actions(params IEnumerable<Widget> buttons) =>
        Row(Metrics.Medium, buttons.Select(button => button.Growing())).Set(row => row.Margin = new Insets(Top: Metrics.Small));

    /// <summary>A sunken area of a card, whose children form a column.</summary>
    public static Panel Well(params IEnumerable<Widget> children) =>
        new Panel { Color = Palette.Well, Radius = Metrics.ControlRadius, Flow = Flow.Column, Gap = Metrics.Small, Padding = Metrics.Medium }.Holding(children);

    public static Panel Card(params IEnumerable<Widget> children) =>
        new Panel { Color = Palette.Card, Radius = Metrics.CardRadius, Shadow = Metrics.CardShadow, Flow = Flow.Column }.Holding(children);

    /// <summary>Dims the screen and takes its clicks, for something modal that is no dialog. It fades in whenever it is shown.</summary>
    public static Panel Scrim()
    {
        var scrim = new Panel();
        var fade = new TweenAnimation(0.2f, new TweenClip(TweenAnimation.In, Ease.OutCubic, t => scrim.Color = Palette.Scrim.Faded(t)));
        return scrim.With(fade).With(new TweenAutoPlay(fade));
    }

    /// <summary>Content that scrolls, and fades out towards an edge beyond which there is more, as a cut row would look broken.</summary>
    public static ScrollView Scroll(Widget content, float maxHeight = 0) =>
        new(content) { BarColor = Palette.MutedInk.Faded(0.45f), MaxHeight = maxHeight, FadeLength = Metrics.Huge };

    public static Label Text(string text, TextStyle style) => new() { Style = style, Text = text };

    public static Label Title(string text = "") => Text(text, TextStyles.Title);

    public static Label Heading(string text = "") => Text(text, TextStyles.Heading);

    public static Label Strong(string text = "") => Text(text, TextStyles.Strong);

    /// <summary>Running text, which wraps.</summary>
    public static Label Body(string text = "") => Text(text, TextStyles.Body).Lines(LongText);

    /// <summary>Small, muted running text.</summary>
    public static Label Caption(string text = "") => Text(text, TextStyles.Caption).Lines(LongText);

    /// <summary>A small bold word that names what follows.</summary>
    public static Label Tag(string text = "") => Text(text, TextStyles.Tag);

    public static AmountLabel Amount(Currency currency, TextStyle? style = null) => new(currency, style ?? TextStyles.Amount);

    /// <summary>The line of a dialog that says what an amount now comes to, large and in the middle.</summary>
    public static Panel Total(string caption, AmountLabel amount) =>
        Well(Column(0, Tag(caption).Centered(), amount.Aligned(Align.Center))).Padded((Metrics.Medium, Metrics.Small));

    /// <summary>The line of a dialog that says what something costs.</summary>
    public static Panel Cost(string caption, AmountLabel amount) => Well(Row(Metrics.Medium, Strong(caption).Colored(Palette.MutedInk), Spacer(), amount));

    public static Icon Icon(Glyph glyph, SKColor color, float size = Metrics.IconSize) =>
        new() { Shape = GlyphShapes.Of(glyph), Color = color, Width = size, Height = size };

    /// <summary>A picture of the given height, as wide as its proportions make it.</summary>
    public static Image Picture(Sprite? sprite, float height = Metrics.SpotHeight) => new() { Sprite = sprite, Height = height };

    /// <summary>A picture that covers its parent.</summary>
    public static Image Backdrop(Sprite sprite) => new() { Sprite = sprite, Fit = ImageFit.Cover };

    public static ChunkyButton PrimaryButton(string text, Glyph? icon = null) => new(Palette.Go, text, icon);

    public static ChunkyButton SecondaryButton(string text, Glyph? icon = null) => new(Palette.Well, text, icon);

    public static ChunkyButton DangerButton(string text, Glyph? icon = null) => new(Palette.Danger, text, icon);

    /// <summary>A square button that shows an icon only. The name says what it does.</summary>
    public static ChunkyButton IconButton(string name, Glyph icon, SKColor color, float size = Metrics.CompactHeight) =>
        new(color, "", icon) { Name = name, Width = size, Height = size, Padding = new Insets(Bottom: ChunkyButton.Lip) };

    public static InputField Input(string placeholder, TextKind kind = TextKind.Any) => new() { Placeholder = placeholder, Kind = kind };

    public static OptionBox Dropdown(params IReadOnlyList<string> options) => new(options);

    /// <summary>A control under its label.</summary>
    public static Widget Field(string label, Widget control) => Column(Metrics.Tiny, Tag(label), control);

    /// <summary>A state as an icon, a word and a colour.</summary>
    public static Panel Chip(Glyph icon, string word, SKColor color) => Chip(icon, Tag(word), color);

    /// <summary>A state as an icon, a word and a colour, whose word changes.</summary>
    public static Panel Chip(Glyph icon, Label word, SKColor color) => new Panel
    {
        Color = color.Lighter(0.84f),
        Radius = Metrics.ControlRadius,
        Flow = Flow.Row,
        Gap = Metrics.Tiny,
        AlignItems = Align.Center,
        Padding = new Insets(Metrics.Small, Metrics.Tiny, Metrics.Small + Metrics.Tiny, Metrics.Tiny),
    }.Holding(Icon(icon, color.Darker(0.2f), 18), word.Colored(color.Darker(0.4f)));

    /// <summary>A white icon on a coloured tile, which leads a row. It lets clicks through.</summary>
    public static Panel Badge(Glyph icon, SKColor color, float size = Metrics.ControlHeight) =>
        new Panel { Color = color, Radius = size * 0.3f, BlocksInput = false }.Sized(size, size).Holding(Icon(icon, Palette.White, MathF.Round(size * 0.6f)));

    /// <summary>A frame with a tick, to lay over the chosen one of several tiles.</summary>
    public static Panel ChosenMark() =>
        new Panel { Radius = Metrics.ControlRadius, BorderWidth = Metrics.Tiny, BorderColor = Palette.Go, BlocksInput = false }
            .Holding(Badge(Glyph.CheckBold, Palette.Go, Metrics.Huge).At(Anchor.TopRight, -Metrics.Tiny));

    /// <summary>The name of a key, on a cap.</summary>
    public static Panel KeyCap(string key) =>
        new Panel { Color = Palette.Card, Radius = Metrics.Small, BorderColor = Palette.Night.Faded(0.35f), BorderWidth = 1, MinWidth = Metrics.Large }
            .Padded((Metrics.Small, 1))
            .Holding(Tag(key).Colored(Palette.Ink).Centered());

    /// <summary>What a list shows in place of rows.</summary>
    public static Widget EmptyState(Sprite picture, string sentence) =>
        Column(Metrics.Small, Picture(picture), Body(sentence).Centered().Colored(Palette.MutedInk)).Justified(Align.Center);

    /// <summary>A small card that is as tall as its content.</summary>
    public static Dialog Dialog(Glyph icon, string title, SKColor accent, params IEnumerable<Widget> body) => new(icon, title, accent, body);

    /// <summary>A card that takes most of the screen beneath the top bar. One child of the body should grow.</summary>
    public static Dialog Window(Glyph icon, string title, SKColor accent, params IEnumerable<Widget> body) =>
        Dialog(icon, title, accent, body)
            .BeneathTopBar()
            .Set(window => window.Card.Sized(Metrics.WindowWidth, Metrics.WindowHeight))
            .Set(window => window.Body.Growing());

    /// <summary>A hidden dialog that tells one thing. Its button, its close button and the back key all dismiss it.</summary>
    /// <param name="detail">Goes beneath the message, such as the amount that it is about.</param>
    public static Dialog Notice(Glyph icon, string title, SKColor accent, Sprite picture, string message, string action, Widget? detail = null)
    {
        var button = PrimaryButton(action);
        Widget[] body = [Picture(picture), Body(message).Centered(), .. detail is null ? [] : new[] { detail }, Actions(button)];
        var notice = Dialog(icon, title, accent, body).Hidden();
        button.OnClick += notice.Dismiss;
        return notice.ClosedBy(notice.Dismiss);
    }
}
