using Quorvane.Engine.Audio;

namespace Quorvane.Art.Sounds;

/// <summary>A timbre, as sine waves at multiples of the note's pitch that each die away at their own rate. Times are in seconds.</summary>
internal sealed record Instrument(float Attack, float Release, (float Ratio, float Level, float Decay)[] Partials)
{
    private const int TableSize = 1024;
    private const float VibratoRate = 5.2f;
    private const float VibratoOnset = 0.5f;
    private const float Inaudible = 1e-4f;
    private const float HighestPitch = AudioClip.SampleRate * 0.4f;

    private static readonly float[] SineTable = [.. Enumerable.Range(0, TableSize + 1).Select(i => MathF.Sin(MathF.Tau * i / TableSize))];

    /// <summary>How far a held note's pitch wavers, as a share of the pitch.</summary>
    public float Vibrato { get; init; }

    /// <summary>One note, held for so long and then released. Its pitch slides to <paramref name="bend"/> times itself while held.</summary>
    public float[] Play(float pitch, float held, float bend = 1)
    {
        var wave = new float[Envelope.Frames(held + Release)];
        var cycles = Cycles(wave.Length, pitch, held, bend);
        foreach (var (ratio, start, decay) in Partials)
        {
            if (pitch * ratio * MathF.Max(1, bend) > HighestPitch)
                continue;
            var (level, factor) = (start, Envelope.DecayFactor(decay));
            for (var i = 0; i < wave.Length && level > Inaudible; i++, level *= factor)
                wave[i] += level * Sine(cycles[i] * ratio);
        }

        Envelope.Apply(wave, Attack, Release);
        return wave;
    }

    private static float Sine(double cycles)
    {
        var place = cycles * TableSize;
        var whole = (long)place;
        var index = whole & (TableSize - 1);
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * (float)(place - whole);
    }

    // How many cycles the fundamental has run at each frame.
    private double[] Cycles(int frames, float pitch, float held, float bend)
    {
        var cycles = new double[frames];
        var total = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var time = i / (float)AudioClip.SampleRate;
            var slide = time < held ? 1 + (bend - 1) * time / held : bend;
            var waver = Vibrato == 0 ? 1 : 1 + Vibrato * MathF.Min(1, time / VibratoOnset) * Sine(time * VibratoRate);
            cycles[i] = total;
            total += pitch * slide * waver / AudioClip.SampleRate;
        }

        return cycles;
    }
}
