/*
 * Plays a tutorial's texts one after another through the view, then hides the view and records the
 * tutorial's id as completed, so that a later call with the same id returns at once.
 */
using Quorvane.Engine.Platform;
using Quorvane.Framework.Logging;

namespace Quorvane.Game.Features.Tutorial;

public sealed class TutorialService(ITutorialView tutorialView, IPreferences preferences) : ITutorialService
{
    private readonly HashSet<string> _completedTutorials = [];

    public async Task PlayTutorial(TutorialSequence sequence, CancellationToken token)
    {
        if (IsTutorialCompleted(sequence.TutorialId))
        {
            LoggerService.LogDebug($"Tutorial {sequence.TutorialId} already completed. Skipping.");
            return;
        }

        LoggerService.LogDebug($"Starting Tutorial: {sequence.TutorialId}");
        foreach (var text in sequence.DialogSteps)
        {
            // True moves on to the next text. False ends the loop but still reaches the hiding and
            // marking below, so a skipped tutorial counts as completed.
            if (await tutorialView.ShowDialogAsync(text, token))
                continue;
            LoggerService.LogDebug("User skipped the tutorial.");
            break;
        }

        // An exception from the dialog, such as a cancellation, passes this by and leaves the id
        // unmarked.
        tutorialView.Hide();
        MarkTutorialAsCompleted(sequence.TutorialId);
    }

    public bool IsTutorialCompleted(string tutorialId) => _completedTutorials.Contains(tutorialId);

    private void MarkTutorialAsCompleted(string tutorialId)
    {
        _completedTutorials.Add(tutorialId);
        preferences.SetInt(tutorialId, 1);
    }
}
