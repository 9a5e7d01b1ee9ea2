namespace Quorvane.Game.Features.Interaction;

/// <summary>A component that the character can use, when a collider on the same object is within reach.</summary>
public interface IInteractable
{
    string InteractionPrompt { get; }

    void Interact(Interactor interactor);
}
