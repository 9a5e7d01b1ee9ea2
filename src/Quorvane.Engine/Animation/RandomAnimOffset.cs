using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Animation;

/// <summary>Each time it is enabled, moves an animator to a random point of its current state, so that copies do not move in step.</summary>
public sealed class RandomAnimOffset : Component
{
    /// <summary>The object's own animator when not set.</summary>
    public Animator? Anim { get; init; }

    protected override void OnEnabled()
    {
        if ((Anim ?? Owner.GetComponent<Animator>()) is { } animator)
            animator.Play(animator.CurrentState.Name, Random.Shared.NextSingle());
    }
}
