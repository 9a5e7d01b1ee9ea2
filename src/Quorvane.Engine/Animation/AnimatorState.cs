namespace Quorvane.Engine.Animation;

/// <summary>One clip, or several that run in step and are blended by a parameter. It belongs to one animator.</summary>
/// <param name="clips">In the order of their thresholds.</param>
public sealed class AnimatorState(string name, params Clip[] clips)
{
    private int _lower;
    private float _blend;

    public string Name => name;

    /// <summary>A state that does not loop holds its last pose.</summary>
    public bool Loops { get; init; } = true;

    public ParameterId? BlendBy { get; init; }

    /// <summary>A parameter that scales the playing speed.</summary>
    public ParameterId? SpeedBy { get; init; }

    /// <summary>In seconds, as the clips are blended now.</summary>
    public float Length => _blend > 0 ? float.Lerp(clips[_lower].Length, clips[_lower + 1].Length, _blend) : clips[_lower].Length;

    /// <summary>How far the state has run, from 0 to 1.</summary>
    public float NormalizedTime { get; internal set; }

    /// <summary>The state's share in its layer, from 0 to 1.</summary>
    public float Weight { get; internal set; }

    internal void Advance(Animator animator, float deltaTime)
    {
        if (BlendBy is { } parameter)
            Blend(animator.GetFloat(parameter));
        var from = NormalizedTime;
        if (!Loops && from == 1)
            return;
        var to = from + (deltaTime * (SpeedBy is { } speed ? MathF.Max(animator.GetFloat(speed), 0) : 1) / Length);
        NormalizedTime = Loops ? to % 1 : MathF.Min(to, 1);
        for (var i = 0; i < clips.Length; i++)
        {
            foreach (var (at, eventName) in clips[i].Events)
            {
                var next = Loops && at < from ? at + 1 : at;
                if (from <= next && (next < to || (!Loops && to >= 1)) && ShareOf(i) > 0)
                    animator.Raise(new AnimationEvent(eventName, Weight * ShareOf(i)));
            }
        }
    }

    internal void Sample(Pose pose, bool isCurrent)
    {
        for (var i = 0; i < clips.Length; i++)
        {
            if (ShareOf(i) == 0)
                continue;
            pose.BeginClip(Weight * ShareOf(i), leads: isCurrent && i == _lower + (int)MathF.Round(_blend));
            clips[i].Sample(pose, NormalizedTime);
        }
    }

    private float ShareOf(int clip) => clip == _lower ? 1 - _blend : clip == _lower + 1 ? _blend : 0;

    private void Blend(float value)
    {
        _lower = 0;
        while (_lower + 1 < clips.Length && value >= clips[_lower + 1].Threshold)
            _lower++;
        var start = clips[_lower].Threshold;
        _blend = _lower + 1 < clips.Length ? MathF.Max(value - start, 0) / (clips[_lower + 1].Threshold - start) : 0;
    }
}
