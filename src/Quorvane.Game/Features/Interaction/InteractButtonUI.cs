using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Features.Interaction;

/// <summary>Shows the on-screen interact button only while something is in reach.</summary>
public sealed class InteractButtonUI : Component
{
    public required Interactor Interactor { get; init; }

    public required SceneObject UiInteractButton { get; init; }

    public void ShowPrompt(IInteractable interactable) => UiInteractButton.Active = true;

    public void HidePrompt() => UiInteractButton.Active = false;

    // Photo mode switches the controls off and on again, so every enabling subscribes and catches up.
    protected override void OnEnabled()
    {
        Interactor.OnInteractableFound += ShowPrompt;
        Interactor.OnInteractableLost += HidePrompt;
        UiInteractButton.Active = Interactor.CurrentInteractable is not null;
    }

    protected override void OnDisabled()
    {
        Interactor.OnInteractableFound -= ShowPrompt;
        Interactor.OnInteractableLost -= HidePrompt;
    }
}
