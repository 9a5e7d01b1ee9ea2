/*
 * Shows one text at a time and waits for Next or Skip. ShowDialogAsync fills the box with the help
 * of Illustrate, races the two buttons' clicks and returns whether Next won; what follows, and
 * when to call Hide, is left to the caller.
 */
using Quorvane.Art.Widgets;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;

namespace Quorvane.Game.Features.Tutorial;

/// <summary>The guide's chat box. A text that is one of its <see cref="Steps"/> comes with that step's title, picture and number.</summary>
public sealed class TutorialPopup : Component<Widget>, ITutorialView
{
    public required IReadOnlyList<TutorialStep> Steps { get; init; }

    public required Label TitleText { get; init; }

    public required Label DialogText { get; init; }

    public required Label ProgressText { get; init; }

    public required ChunkyButton BtnNext { get; init; }

    public required Button BtnSkip { get; init; }

    public TweenAnimation? ChatBoxAnim { get; init; }

    public async Task<bool> ShowDialogAsync(string text, CancellationToken ct)
    {
        Owner.Active = true;
        ChatBoxAnim?.Restart();
        DialogText.Text = text;
        Illustrate(text);

        // Linked to the caller's token, so that the losing wait can be cancelled without
        // cancelling anything of the caller's.
        using var waits = CancellationTokenSource.CreateLinkedTokenSource(ct);
        var next = BtnNext.NextClick(waits.Token);
        var first = await Task.WhenAny(next, BtnSkip.NextClick(waits.Token));
        waits.Cancel();
        // The task has ended already; awaiting it rethrows a cancellation, so that neither the
        // sound nor an answer follows.
        await first;
        GlobalResolver.Audio?.PlayOneShot(SoundIds.ButtonGeneral);
        return first == next;
    }

    public void Hide() => Owner.Active = false;

    private void Illustrate(string text)
    {
        // Stays 0 when no step has this text, which leaves title and progress blank. The third of
        // six steps gives "3 of 6", and the sixth changes the button's word.
        var number = 0;
        for (var i = 0; i < Steps.Count; i++)
        {
            Steps[i].Illustration.Active = Steps[i].Text == text;
            if (Steps[i].Illustration.Active)
                number = i + 1;
        }

        TitleText.Text = number > 0 ? Steps[number - 1].Title : "";
        ProgressText.Text = number > 0 ? $"{number} of {Steps.Count}" : "";
        BtnNext.Label.Text = number == Steps.Count ? "Let's play!" : "Next";
    }
}
