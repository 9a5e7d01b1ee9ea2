using Quorvane.Engine.Scenes;
using Quorvane.Engine.Timing;

namespace Quorvane.Engine.Animation;

/// <summary>Feeds an eased 0..1 to a callback over a span of game time. It dies silently with the object it belongs to.</summary>
public sealed class Tween : IClockJob
{
    private readonly SceneObject _owner;
    private readonly float _duration;
    private readonly Func<float, float> _ease;
    private readonly Action<float> _apply;
    private Action? _onComplete;
    private float _elapsed;

    private Tween(SceneObject owner, float duration, Func<float, float> ease, Action<float> apply)
    {
        _owner = owner;
        _duration = duration;
        _ease = ease;
        _apply = apply;
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Starts a tween, whose first step comes in the next frame. On a detached object it jumps to its end.</summary>
    public static Tween Start(SceneObject owner, float duration, Func<float, float> ease, Action<float> apply)
    {
        var tween = new Tween(owner, duration, ease, apply);
        if (owner.Stage is { } stage)
            stage.Clock.Run(tween);
        else
            tween.Complete();
        return tween;
    }

    public Tween After(float delay)
    {
        _elapsed -= delay;
        return this;
    }

    /// <summary>Runs when the tween reaches its end, but not when it is killed.</summary>
    public Tween Then(Action onComplete)
    {
        _onComplete += onComplete;
        return this;
    }

    /// <summary>Stops the tween where it is.</summary>
    public void Kill() => IsRunning = false;

    /// <summary>Jumps to the end.</summary>
    public void Complete()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        _apply(1);
        _onComplete?.Invoke();
    }

    bool IClockJob.Advance(GameClock clock)
    {
        if (_owner.IsDestroyed)
            Kill();
        _elapsed += clock.DeltaTime;
        if (_elapsed >= _duration)
            Complete();
        else if (IsRunning && _elapsed > 0)
            _apply(_ease(_elapsed / _duration));
        return !IsRunning;
    }
}
