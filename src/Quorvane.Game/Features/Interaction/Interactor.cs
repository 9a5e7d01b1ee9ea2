using Quorvane.Engine.Physics;
using Quorvane.Engine.Scenes;
using Quorvane.Game.Features.Player;

namespace Quorvane.Game.Features.Interaction;

/// <summary>Finds the interactable nearest to a point on the character, and uses it when the player asks.</summary>
public sealed class Interactor : Component, IUpdatable
{
    private readonly Collider?[] _colliders = new Collider?[3];

    /// <summary>Something came into reach, or took the place of what was.</summary>
    public event Action<IInteractable>? OnInteractableFound;

    /// <summary>Nothing is in reach any more.</summary>
    public event Action? OnInteractableLost;

    public required WorldObject InteractionPoint { get; init; }

    public float InteractionRadius { get; init; } = 2;

    public required LayerMask InteractableLayer { get; init; }

    public required AmbrixInputs Input { get; init; }

    public IInteractable? CurrentInteractable { get; private set; }

    public void Update(float deltaTime)
    {
        var found = Search();
        if (found != CurrentInteractable)
        {
            CurrentInteractable = found;
            if (found is null)
                OnInteractableLost?.Invoke();
            else
                OnInteractableFound?.Invoke(found);
        }

        if (found is null || !Input.Interact)
            return;

        // Cleared first, so that an object that fails is not used again in every frame.
        Input.Interact = false;
        found.Interact(this);
    }

    private IInteractable? Search()
    {
        var numFound = PhysicsWorld.Of(Stage).OverlapSphere(InteractionPoint.Position, InteractionRadius, _colliders, InteractableLayer);
        foreach (var collider in _colliders.AsSpan(0, numFound))
        {
            if (collider?.Owner.GetComponent<IInteractable>() is { } interactable)
                return interactable;
        }

        return null;
    }
}
