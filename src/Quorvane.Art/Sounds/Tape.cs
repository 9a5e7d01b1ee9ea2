using Quorvane.Engine.Audio;

namespace Quorvane.Art.Sounds;

/// <summary>A stereo recording that waves are laid onto. On a loop, whatever runs past the end goes on at the start.</summary>
internal sealed class Tape(float seconds, bool loop = false)
{
    private const float Peak = 0.8f;

    private readonly float[] _left = new float[Envelope.Frames(seconds)];
    private readonly float[] _right = new float[Envelope.Frames(seconds)];

    /// <param name="pan">From -1, left, to 1, right.</param>
    public Tape Add(float time, float[] wave, float gain = 1, float pan = 0)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        var at = Envelope.Frames(time);
        foreach (var sample in wave)
        {
            if (at >= _left.Length)
            {
                if (!loop)
                    break;
                at -= _left.Length;
            }

            _left[at] += sample * gain * left;
            _right[at++] += sample * gain * right;
        }

        return this;
    }

    /// <summary>Plays notes such as "C5 E5 G5" one after another, spread a little from left to right.</summary>
    public Tape Run(float time, Instrument instrument, string notes, float interval, float gain = 1)
    {
        var names = notes.Split(' ');
        for (var i = 0; i < names.Length; i++)
            Add(time + i * interval, instrument.Play(Pitch.Of(names[i]), interval), gain, 0.7f * ((i + 0.5f) / names.Length - 0.5f));
        return this;
    }

    /// <summary>Puts what has been recorded so far into a room whose tail lasts so many seconds.</summary>
    public Tape Reverberate(float amount, float tail)
    {
        foreach (var (channel, stretch) in new[] { (_left, 1f), (_right, 1.07f) })
        {
            var reverb = new Reverb(tail, stretch);

            // A loop's start is heard with its end still ringing, so the room hears a copy of the end first.
            if (loop)
                reverb.AddTo(channel[^Envelope.Frames(2 * tail)..], amount);
            reverb.AddTo(channel, amount);
        }

        return this;
    }

    /// <summary>Finishes the recording at a standard peak level. Unless it loops, it ends in silence.</summary>
    public AudioClip ToClip()
    {
        if (!loop)
        {
            Envelope.Apply(_left, 0, seconds / 3);
            Envelope.Apply(_right, 0, seconds / 3);
        }

        var loudest = 0f;
        for (var i = 0; i < _left.Length; i++)
            loudest = MathF.Max(loudest, MathF.Max(MathF.Abs(_left[i]), MathF.Abs(_right[i])));
        var scale = Peak * short.MaxValue / loudest;
        var samples = new short[_left.Length * AudioClip.Channels];
        for (var i = 0; i < _left.Length; i++)
        {
            samples[2 * i] = (short)MathF.Round(_left[i] * scale);
            samples[2 * i + 1] = (short)MathF.Round(_right[i] * scale);
        }

        return new AudioClip(samples);
    }
}
