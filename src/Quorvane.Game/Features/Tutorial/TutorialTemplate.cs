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

    /// <summary>Builds the hidden pop-up. The box keeps its size from step to step, so that "Next" stays under the pointer.</summary>
    public static TutorialPopup Build(IReadOnlyList<TutorialStep> steps)
    {
        Label title = Ui.Title(), text = Ui.Body(), progress = Ui.Strong().Colored(Palette.MutedInk);
        ChunkyButton skip = Ui.SecondaryButton("Skip"), next = Ui.PrimaryButton("Next");
        var stage = Ui.Well(steps.Select(step => step.Illustration)).Justified(Align.Center).Sized(height: StageHeight);
        var tail = new Panel { Color = Palette.Card, Radius = Metrics.Tiny, Rotation = 45 }.Sized(TailSize, TailSize);
        var lesson = Ui.Column(Metrics.Small, title, text, Ui.Spacer(), stage).Growing();
        var box = Ui.Card(
            tail.Floating(Anchor.Left, new Insets(Left: -Metrics.Medium)),
            lesson,
            Ui.Row(Metrics.Medium, progress.Growing(), skip.Sized(ButtonWidth), next.Sized(ButtonWidth)));
        box.Sized(BoxWidth, BoxHeight).Padded((Metrics.Huge, Metrics.Large)).Set(card => (card.Gap, card.Margin) = (Metrics.Large, new Insets(Bottom: 64)));
        var appear = new TweenAnimation(0.22f, new TweenClip(TweenAnimation.In, Ease.Linear, t =>
        {
            box.Scale = float.Lerp(0.96f, 1, Ease.OutBack(t));
            lesson.Opacity = Ease.OutQuad(t);
        }));

        var scene = Ui.Row(Metrics.Large, Ui.Picture(Characters.Guide, GuideHeight).Aligned(Align.End), box).At(Anchor.Bottom);
        var root = new Panel { Name = "Tutorial", Color = Palette.Scrim }.Holding(scene).With(appear).With(new TweenAutoPlay(appear));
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
