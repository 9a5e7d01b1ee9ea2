using Quorvane.Engine.Audio;
using static Quorvane.Art.Sounds.Instruments;

namespace Quorvane.Art.Sounds;

/// <summary>What the tubes and their animals sound like, in the key of the place's music.</summary>
public static class LabSounds
{
    public static AudioClip Interact() => new Tape(0.45f)
        .Add(0, Wood.Play(700, 0.02f), 0.6f)
        .Run(0.02f, Marimba, "D5 A5", 0.06f)
        .Reverberate(0.3f, 0.5f)
        .ToClip();

    /// <summary>The tube fills with bubbles, and an animal pops into it to a small fanfare.</summary>
    public static AudioClip Arrival()
    {
        var tape = new Tape(1.6f).Add(0, Noise.Sweep(0.4f, 400, 1800, 0.6f), 0.4f);
        for (var i = 0; i < 5; i++)
            tape.Add(i * 0.06f, Bubble.Play(300 + 90 * i, 0.05f, bend: 1.7f), 0.6f);
        return tape
            .Run(0.32f, Marimba, "D5 F#5 A5", 0.09f, 0.8f)
            .Run(0.62f, MusicBox, "F#5 A5 D6", 0.015f, 0.4f)
            .Reverberate(0.5f, 1.2f)
            .ToClip();
    }

    public static AudioClip Coins() => new Tape(1.1f)
        .Run(0, Chime, "A5 D6 B5 F#6 E6 A6 D7", 0.055f)
        .Run(0, Wood, "D7 F#7 E7 A7 F#7 B7", 0.055f, 0.5f)
        .Reverberate(0.45f, 0.9f)
        .ToClip();

    /// <summary>Three bites and a contented chirp.</summary>
    public static AudioClip Munching()
    {
        var tape = new Tape(1);
        for (var i = 0; i < 3; i++)
        {
            tape.Add(i * 0.17f, Noise.Burst(0.08f + 0.01f * i, 2100 - 300 * i), 0.9f)
                .Add(i * 0.17f, Bubble.Play(330 - 25 * i, 0.07f, bend: 0.6f));
        }

        return tape.Add(0.56f, Flute.Play(Pitch.Of("D5"), 0.1f, bend: 1.5f), 0.4f).Reverberate(0.25f, 0.5f).ToClip();
    }

    public static AudioClip Healing() => new Tape(1.8f)
        .Run(0, Harp, "D4 A4 D5 E5 F#5 A5 D6 E6", 0.065f, 0.6f)
        .Run(0, Pad, "D5 F#5 A5", 0.12f, 0.35f)
        .Run(0.55f, Chime, "F#6 A6", 0.12f, 0.35f)
        .Reverberate(0.7f, 1.6f)
        .ToClip();
}
