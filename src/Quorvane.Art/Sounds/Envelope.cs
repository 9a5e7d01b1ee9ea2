using Quorvane.Engine.Audio;

namespace Quorvane.Art.Sounds;

/// <summary>The fades that keep every sound from clicking at its ends.</summary>
internal static class Envelope
{
    public static int Frames(float seconds) => (int)MathF.Round(seconds * AudioClip.SampleRate);

    /// <summary>Eases the wave in from silence and out to silence, over so many seconds each.</summary>
    public static void Apply(Span<float> wave, float attack, float release)
    {
        var rising = Math.Min(Frames(attack), wave.Length);
        for (var i = 0; i < rising; i++)
            wave[i] *= Ease(i / (float)rising);
        var falling = Math.Min(Frames(release), wave.Length);
        for (var i = 0; i < falling; i++)
            wave[^(i + 1)] *= Ease(i / (float)falling);
    }

    /// <summary>The factor for each frame that makes a level fall to about a third in so many seconds.</summary>
    public static float DecayFactor(float seconds) => MathF.Exp(-1 / (seconds * AudioClip.SampleRate));

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
