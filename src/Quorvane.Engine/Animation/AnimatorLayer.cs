namespace Quorvane.Engine.Animation;

/// <summary>A state machine. Its states are the first one and those its transitions lead to; earlier transitions go first.</summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorState[] _states;
    private readonly Transition[] _transitions;
    private float _fadeLeft;

    public AnimatorLayer(AnimatorState first, params Transition[] transitions)
    {
        _states = [.. transitions.Select(transition => transition.To).Prepend(first).Distinct()];
        _transitions = transitions;
        Current = first;
        first.Weight = 1;
    }

    internal AnimatorState Current { get; private set; }

    internal bool TryPlay(string name, float normalizedTime)
    {
        if (Array.Find(_states, state => state.Name == name) is not { } found)
            return false;
        Enter(found, normalizedTime, fade: 0);
        Fade(0);
        return true;
    }

    internal void Advance(Animator animator, float deltaTime)
    {
        foreach (var transition in _transitions)
        {
            if (!IsOpen(transition, animator))
                continue;
            if (transition.Trigger is { } trigger)
                animator.SetBool(trigger, false);
            Enter(transition.To, 0, transition.Fade);
            break;
        }

        Fade(deltaTime);
        foreach (var state in _states)
        {
            if (state.Weight > 0)
                state.Advance(animator, deltaTime);
        }
    }

    internal void Sample(Pose pose)
    {
        foreach (var state in _states)
        {
            if (state.Weight > 0)
                state.Sample(pose, state == Current);
        }
    }

    // Only a trigger restarts the present state: a lasting condition would pin it to its first frame.
    private bool IsOpen(Transition transition, Animator animator) =>
        (transition.From is null || transition.From == Current)
        && Current.NormalizedTime >= transition.After
        && (transition.Trigger is { } trigger ? animator.GetBool(trigger) : transition.To != Current)
        && transition.When?.Invoke(animator) != false;

    private void Enter(AnimatorState state, float normalizedTime, float fade)
    {
        Current = state;
        state.NormalizedTime = Math.Clamp(normalizedTime, 0, 1);
        _fadeLeft = fade;
    }

    // Every weight moves the same part of its way, so they sum to 1 even when one fade interrupts another.
    private void Fade(float deltaTime)
    {
        var part = _fadeLeft > deltaTime ? deltaTime / _fadeLeft : 1;
        _fadeLeft = MathF.Max(_fadeLeft - deltaTime, 0);
        foreach (var state in _states)
            state.Weight = float.Lerp(state.Weight, state == Current ? 1 : 0, part);
    }
}
