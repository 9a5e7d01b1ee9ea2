namespace Quorvane.Engine.Animation;

/// <summary>A way into a state, cross-faded over so many seconds. It is taken when all that it asks for holds.</summary>
public sealed record Transition(AnimatorState To, float Fade)
{
    /// <summary>Null leads from every state of the layer.</summary>
    public AnimatorState? From { get; init; }

    public Func<Animator, bool>? When { get; init; }

    /// <summary>Taking the transition clears the trigger.</summary>
    public ParameterId? Trigger { get; init; }

    /// <summary>How far the present state must have run; 1 is its end.</summary>
    public float After { get; init; }
}
