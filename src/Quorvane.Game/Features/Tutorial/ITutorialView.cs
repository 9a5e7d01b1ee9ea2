namespace Quorvane.Game.Features.Tutorial;

/// <summary>The dialog through which a tutorial talks to the player.</summary>
public interface ITutorialView
{
    /// <summary>Ends when the player answers: true for the next step, false to skip the rest. The dialog stays shown.</summary>
    Task<bool> ShowDialogAsync(string text, CancellationToken ct);

    void Hide();
}
