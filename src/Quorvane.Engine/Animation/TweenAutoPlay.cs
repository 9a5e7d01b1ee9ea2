using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Animation;

/// <summary>Replays the "In" tween each time its object is shown.</summary>
public sealed class TweenAutoPlay(TweenAnimation anim) : Component
{
    protected override void OnEnabled() => anim.Restart(TweenAnimation.In);

    protected override void OnDisabled() => anim.Pause();
}
