/*
 * Builds the tutorial pop-up: a hidden scrim that holds the guide's picture and, beside it, a card
 * with the lesson, the progress and the buttons. The widgets are made first, then the two
 * animations that move them, and last the TutorialPopup, which receives the steps and the widgets
 * that it has to drive. The rise belongs to the scene and is handed to TweenAutoPlay, while the
 * card's own animation goes to the popup.
 */
using System.Numerics;
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Animation;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.Tutorial;

public static class TutorialTemplate
{
    private const float GuideHeight = 480;
    private const float BoxWidth = 776;
    private const float BoxHeight = 456;
    private const float StageHeight = 184;
    private const float ButtonWidth = 176;
    private const float TailSize = 40;
    private const float RiseDistance = 64;

    /// <summary>Builds the hidden pop-up. The box keeps its size from step to step, so that "Next" stays under the pointer.</summary>
    public static TutorialPopup Build(IReadOnlyList<TutorialStep> steps)
    {
        Label title = Ui.Title(), text = Ui.Text("", TextStyles.Lead).Lines(3), progress = Ui.Strong().Colored(Palette.MutedInk);
        ChunkyButton skip = Ui.SecondaryButton("Skip"), next = Ui.PrimaryButton("Next");
        // The illustrations of all steps share this one stage, whose fixed height helps the card
        // to keep its size.
        var stage = Ui.Well(steps.Select(step => step.Illustration)).Justified(Align.Center).Sized(height: StageHeight);
        // A square turned by 45 degrees and floated over the card's left edge, so that one corner
        // points at the guide like the tail of a speech bubble.
        var tail = new Panel { Color = Palette.Card, Radius = Metrics.Tiny, Rotation = 45 }.Sized(TailSize, TailSize);
        var lesson = Ui.Column(Metrics.Small, title, text, Ui.Spacer(), stage).Growing();
        var box = Ui.Card(
            tail.Floating(Anchor.Left, new Insets(Left: -Metrics.Medium)),
            lesson,
            Ui.Row(Metrics.Medium, progress.Growing(), skip.Sized(ButtonWidth), next.Sized(ButtonWidth)));
        box.Sized(BoxWidth, BoxHeight).Padded((Metrics.Huge, Metrics.Large));
        (box.Gap, box.Margin) = (Metrics.Large, new Insets(Bottom: RiseDistance));
        // The clip stays linear because the callback bends the same t in two ways. OutBack
        // overshoots 1, so the box grows slightly past its full size before it settles.
        var appear = new TweenAnimation(0.22f, new TweenClip(TweenAnimation.In, Ease.Linear, t =>
        {
            box.Scale = float.Lerp(0.96f, 1, Ease.OutBack(t));
            lesson.Opacity = Ease.OutQuad(t);
        }));

        var scene = Ui.Row(Metrics.Large, Ui.Picture(Characters.Guide, GuideHeight).Aligned(Align.End), box).At(Anchor.Bottom);
        // At t = 0.25 the scene has an opacity of 0.25 and still sits 48 below its place.
        var rise = new TweenAnimation(0.3f, new TweenClip(TweenAnimation.In, Ease.OutCubic, t =>
            (scene.Opacity, scene.Offset) = (t, new Vector2(0, (1 - t) * RiseDistance))));
        var root = Ui.Scrim().Holding(scene.With(rise).With(new TweenAutoPlay(rise))).With(appear);
        // The back key clicks Skip, so both ways out run the same handlers.
        return root.With(new BackKeyHandler(skip.Click)).Hidden().Attach(new TutorialPopup
        {
            Steps = steps,
            TitleText = title,
            DialogText = text,
            ProgressText = progress,
            BtnNext = next,
            BtnSkip = skip,
            ChatBoxAnim = appear,
        });
    }
}
