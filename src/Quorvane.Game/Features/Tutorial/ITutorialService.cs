namespace Quorvane.Game.Features.Tutorial;

public interface ITutorialService
{
    /// <summary>Plays the steps and stores 1 under the tutorial's id. A skip completes it too; a cancellation does not.</summary>
    Task PlayTutorial(TutorialSequence sequence, CancellationToken token);

    /// <summary>Whether this service has played it to its end. The stored flag is the caller's to check.</summary>
    bool IsTutorialCompleted(string tutorialId);
}
