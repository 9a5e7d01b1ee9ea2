using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Art.Widgets;

/// <summary>A card with a header, over a scrim that dims the screen and takes its clicks. It pops in whenever it is shown.</summary>
public sealed class Dialog : Panel
{
    private const float PopSeconds = 0.22f;
    private const float PoppedOutScale = 0.86f;

    internal Dialog(Glyph icon, string title, SKColor accent, IEnumerable<Widget> body)
    {
        Name = title;
        Title = Ui.Title(title).Colored(Palette.White).Growing();
        HeaderExtras = Ui.Row(Metrics.Small);
        Close = Ui.IconButton("Close", Glyph.CloseThick, Palette.Card);
        Body = Ui.Column(Metrics.Medium, body).Padded(Metrics.Large);
        var badge = new Panel { Color = Palette.White.Faded(0.22f), Radius = Metrics.ControlRadius, Padding = Metrics.Small }
            .Holding(Ui.Icon(icon, Palette.White, 28));
        var header = new Header(accent).Holding(badge, Title, HeaderExtras, Close);
        Card = Ui.Card(header, Body).Sized(Metrics.DialogWidth).At(Anchor.Center);
        Attach(new DialogStacking(Add(Ui.Overlay(Card))));
        Animation = Attach(new TweenAnimation(
            PopSeconds,
            new TweenClip(TweenAnimation.In, Ease.Linear, t => Pose(Ease.OutCubic(t), Ease.OutBack(t))),
            new TweenClip(TweenAnimation.Out, Ease.Linear, PoseOut)));
        Attach(new TweenAutoPlay(Animation));
    }

    public Panel Card { get; }

    public Label Title { get; }

    /// <summary>A row in the header, before the close button.</summary>
    public Widget HeaderExtras { get; }

    public Button Close { get; }

    /// <summary>The column beneath the header.</summary>
    public Widget Body { get; }

    /// <summary>Has the clips "In" and "Out".</summary>
    public TweenAnimation Animation { get; }

    /// <summary>Binds the close button and the back key, for a dialog that is neither a route's page nor a sub panel.</summary>
    public Dialog ClosedBy(Action close)
    {
        Close.OnClick += close;
        return this.With(new BackKeyHandler(Close.Click));
    }

    /// <summary>Centres the card in the room that the top bar leaves, for one so tall that it would cut into the bar.</summary>
    public Dialog BeneathTopBar() => this.Set(_ => Card.Margin = new Insets(Top: Metrics.TopBarHeight));

    /// <summary>Shows the dialog, also when it is on its way out.</summary>
    public void Present()
    {
        Active = true;
        Animation.Restart(TweenAnimation.In);
    }

    /// <summary>Pops the dialog out and then switches it off, unless it is presented again meanwhile.</summary>
    public void Dismiss()
    {
        if (Active && Card.Interactable)
            Animation.Restart(TweenAnimation.Out);
    }

    private void PoseOut(float t)
    {
        Pose(1 - Ease.OutQuad(t), 1 - Ease.InQuad(t));
        Card.Interactable = false;
        Active = t < 1;
    }

    private void Pose(float presence, float size)
    {
        Color = Palette.Scrim.Faded(presence);
        Card.Opacity = Math.Min(1, presence * 1.5f);
        Card.Scale = float.Lerp(PoppedOutScale, 1, size);
        Card.Interactable = true;
    }

    private sealed class Header : Widget
    {
        private const float Lip = 4;

        private static readonly (float X, float Y, float Radius)[] Bubbles =
            [(0.52f, 0.85f, 26), (0.61f, 0.2f, 12), (0.69f, 0.62f, 7), (0.78f, 0.1f, 30), (0.44f, 0.22f, 6)];

        private readonly SKColor _accent;

        public Header(SKColor accent)
        {
            _accent = accent;
            Height = Metrics.TopBarHeight + Lip;
            Flow = Flow.Row;
            Gap = Metrics.Medium;
            AlignItems = Align.Center;
            Padding = new Insets(Metrics.Large - Lip, 0, Metrics.Large - Lip, Lip);
        }

        protected override float? Bleed => 0;

        protected override void Paint(Painter painter)
        {
            var canvas = painter.Canvas;
            canvas.Save();
            canvas.ClipRect(Rect);
            painter.Box(SKRect.Create(Size.X, Size.Y + Metrics.CardRadius), Metrics.CardRadius, _accent);
            foreach (var (x, y, radius) in Bubbles)
                canvas.DrawCircle(x * Size.X, y * Size.Y, radius, painter.Fill(Palette.White.Faded(0.09f)));
            painter.Box(new SKRect(0, Size.Y - Lip, Size.X, Size.Y), 0, _accent.Darker(0.25f));
            canvas.Restore();
        }
    }
}
