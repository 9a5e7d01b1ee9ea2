using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Features.Interaction;

/// <summary>An interactable that does whatever the scene binds to it.</summary>
public sealed class InteractableObject : Component, IInteractable
{
    public event Action? OnInteraction;

    public string InteractionPrompt { get; init; } = "Interact";

    public void Interact(Interactor interactor)
    {
        EngineLog.Info($"Interacted with {Owner.Name}");
        OnInteraction?.Invoke();
    }
}
