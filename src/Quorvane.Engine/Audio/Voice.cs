using System.Numerics;

namespace Quorvane.Engine.Audio;

/// <summary>One playing of a clip. The mixer's lock guards everything that the output thread touches.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool loop, Vector2 gain)
{
    // The gain closes this share of the gap to its target each frame of sound, about 5 ms for two thirds, so no change clicks.
    private const float Glide = 1 / (0.005f * AudioClip.SampleRate);
    private const float Inaudible = 1e-4f;

    // A loop begins with its own end still ringing, so it glides in. Other clips begin in silence and keep their attack.
    private Vector2 _gain = loop ? Vector2.Zero : gain;
    private int _next;

    public AudioSource Source => source;

    /// <summary>The game time at which the clip is over or was stopped.</summary>
    public double EndsAt { get; set; }

    public Vector2 TargetGain { get; set; } = gain;

    public bool IsStopped { get; set; }

    /// <summary>Adds the next stretch of sound to the output, and tells whether there is more. Paused, it fades and keeps its place.</summary>
    public bool MixInto(Span<float> output, bool paused)
    {
        var samples = clip.Samples;
        var halting = paused || IsStopped;
        var target = halting ? Vector2.Zero : TargetGain;
        for (var i = 0; i + 1 < output.Length; i += AudioClip.Channels)
        {
            _gain = Vector2.DistanceSquared(_gain, target) < Inaudible * Inaudible ? target : Vector2.Lerp(_gain, target, Glide);
            if (halting && _gain == Vector2.Zero)
                return !IsStopped;
            output[i] += samples[_next] * _gain.X / short.MaxValue;
            output[i + 1] += samples[_next + 1] * _gain.Y / short.MaxValue;
            _next += AudioClip.Channels;
            if (_next < samples.Length)
                continue;
            if (!loop)
                return false;
            _next = 0;
        }

        return true;
    }
}
