using System.Numerics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Audio;

/// <summary>Plays clips from its object's position. A disabled source starts nothing, and disabling stops its <see cref="Clip"/>.</summary>
public sealed class AudioSource : Component<WorldObject>
{
    // A sound at one side is still heard a little by the other ear.
    private const float PanDepth = 0.7f;

    private Voice? _voice;
    private double _oneShotsEndAt;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Held within 0 to 1.</summary>
    public float Volume { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    /// <summary>A muted source plays on, unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>Whether the next <see cref="Play"/> repeats until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0, the same everywhere, to 1, fully panned and faded by where the listener is.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Within this distance the source is at its full volume. Beyond, it halves as the distance doubles.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Beyond this distance the source gets no quieter.</summary>
    public float MaxDistance { get; set; } = 500;

    /// <summary>Counted in game time, so it is the same with and without an output device.</summary>
    public bool IsPlaying => IsEnabled && Clock.Time < Math.Max(_voice?.EndsAt ?? 0, _oneShotsEndAt);

    /// <summary>Plays <see cref="Clip"/> from its start, in place of what an earlier call began.</summary>
    public void Play()
    {
        Stop();
        if (IsEnabled && Clip is not null)
            _voice = AudioMixer.Of(Stage).Begin(this, Clip, Loop);
    }

    /// <summary>Plays a clip over whatever else is playing. It always rings out, even when the source is stopped or disabled.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (IsEnabled)
            _oneShotsEndAt = Math.Max(_oneShotsEndAt, AudioMixer.Of(Stage).Begin(this, clip, loop: false).EndsAt);
    }

    public void Stop()
    {
        if (_voice is not null)
            AudioMixer.Of(Stage).End(_voice);
        _voice = null;
    }

    /// <summary>The gain of the left and the right channel.</summary>
    internal Vector2 GainAt(WorldObject? listener)
    {
        var flat = new Vector2(Mute ? 0 : Volume);
        if (listener is null || SpatialBlend <= 0)
            return flat;
        var offset = Owner.Position - listener.Position;
        var distance = MathF.Max(offset.Length(), MinDistance);
        var pan = Vector3.Dot(offset, listener.Right) / distance * PanDepth;
        var placed = Vector2.Min(new Vector2(1 - pan, 1 + pan), Vector2.One) * (MinDistance / MathF.Min(distance, MaxDistance));
        return flat * Vector2.Lerp(Vector2.One, placed, SpatialBlend);
    }

    protected override void OnDisabled() => Stop();
}
