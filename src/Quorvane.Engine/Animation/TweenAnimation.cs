using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Animation;

/// <summary>One of the tweens that a <see cref="TweenAnimation"/> can play.</summary>
public sealed record TweenClip(string Id, Func<float, float> Ease, Action<float> Apply);

/// <summary>Tweens that a template defines and a view restarts by id. One plays at a time.</summary>
public sealed class TweenAnimation(float duration, params TweenClip[] clips) : Component
{
    public const string In = "In";
    public const string Out = "Out";

    private Tween? _playing;

    public float Duration => duration;

    /// <summary>Plays the first clip from its start.</summary>
    public void Restart() => Restart(clips[0].Id);

    public void Restart(string id)
    {
        var clip = Array.Find(clips, clip => clip.Id == id) ?? throw new KeyNotFoundException($"{Owner} has no tween \"{id}\".");
        Pause();
        clip.Apply(0);
        _playing = Tween.Start(Owner, duration, clip.Ease, clip.Apply);
    }

    public void Pause() => _playing?.Kill();
}
