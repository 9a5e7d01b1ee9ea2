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
        var levels = Array.ConvertAll(Partials, partial => pitch * partial.Ratio * MathF.Max(1, bend) > HighestPitch ? 0 : partial.Level);
        var decays = Array.ConvertAll(Partials, partial => Envelope.DecayFactor(partial.Decay));
        var cycles = 0.0;
        for (var i = 0; i < wave.Length; i++)
        {
            var sum = 0f;
            for (var p = 0; p < levels.Length; p++)
            {
                if (levels[p] > Inaudible)
                    sum += (levels[p] *= decays[p]) * Sine(cycles * Partials[p].Ratio);
            }

            wave[i] = sum;
            var time = i / (float)AudioClip.SampleRate;
            var slide = time < held ? 1 + (bend - 1) * time / held : bend;
            var waver = Vibrato == 0 ? 1 : 1 + Vibrato * MathF.Min(1, time / VibratoOnset) * Sine(time * VibratoRate);
            cycles += pitch * slide * waver / AudioClip.SampleRate;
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
}
