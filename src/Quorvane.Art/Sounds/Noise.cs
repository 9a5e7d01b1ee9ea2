using Quorvane.Engine.Audio;

namespace Quorvane.Art.Sounds;

/// <summary>Filtered noise, for air, grit and shakers. The same arguments always give the same wave.</summary>
internal static class Noise
{
    private const float Damping = 0.8f;

    /// <summary>Swells over the first part of its length and dies over the rest, while its band slides between two pitches.</summary>
    public static float[] Sweep(float seconds, float from, float to, float swell)
    {
        var wave = new float[Envelope.Frames(seconds)];
        var random = new Random(wave.Length);
        float low = 0, band = 0, smooth = 0;
        for (var i = 0; i < wave.Length; i++)
        {
            // A state-variable band-pass, then a low-pass at the same pitch that takes the hiss off its upper skirt.
            var tuning = 2 * MathF.Sin(MathF.PI * from * MathF.Pow(to / from, i / (float)wave.Length) / AudioClip.SampleRate);
            low += tuning * band;
            band += tuning * (random.NextSingle() * 2 - 1 - low - Damping * band);
            smooth += tuning / (1 + tuning) * (band - smooth);
            wave[i] = smooth / MathF.Sqrt(tuning);
        }

        Envelope.Apply(wave, seconds * swell, seconds * (1 - swell));
        return wave;
    }

    /// <summary>A short scuff around one pitch.</summary>
    public static float[] Burst(float seconds, float pitch) => Sweep(seconds, pitch, pitch * 0.7f, 0.1f);
}
