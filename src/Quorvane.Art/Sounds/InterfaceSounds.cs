/*
 * Builds each clip afresh on every call: a Tape of fixed length takes waves through Add and Run,
 * and ToClip turns the mix into samples. ToClip scales the loudest sample to the same peak in
 * every clip, so gains only balance the layers within one sound. Reverberate works on what is
 * already on the tape, so it follows the layers. These tapes don't loop: what runs past the end is
 * cut, and the last third fades out.
 */
using Quorvane.Engine.Audio;
using static Quorvane.Art.Sounds.Instruments;

namespace Quorvane.Art.Sounds;

/// <summary>What buttons and panels sound like. Going on rises and going back falls.</summary>
public static class InterfaceSounds
{
    public static AudioClip Click() => new Tape(0.08f)
        .Add(0, Wood.Play(1150, 0.02f))
        .Add(0, Noise.Burst(0.015f, 3000), 0.4f)
        .ToClip();

    /// <summary>
    /// The bubble's pitch climbs from 440 to 880 Hz while held, which makes the rise.
    /// </summary>
    public static AudioClip Button() => new Tape(0.24f)
        .Add(0, Wood.Play(520, 0.02f), 0.5f)
        .Add(0.005f, Bubble.Play(440, 0.05f, bend: 2))
        .Reverberate(0.25f, 0.3f)
        .ToClip();

    /// <summary>
    /// Both bubbles fall, 700 to 525 Hz and then 480 to 336 Hz.
    /// </summary>
    public static AudioClip Close() => new Tape(0.26f)
        .Add(0, Bubble.Play(700, 0.05f, bend: 0.75f))
        .Add(0.06f, Bubble.Play(480, 0.06f, bend: 0.7f), 0.9f)
        .Reverberate(0.25f, 0.3f)
        .ToClip();

    /// <summary>Asks for attention without alarm.</summary>
    public static AudioClip Notice() => new Tape(0.9f)
        .Run(0, Kalimba, "A4 D5", 0.12f)
        .Run(0, Chime, "A5 D6", 0.12f, 0.25f)
        .Reverberate(0.4f, 0.9f)
        .ToClip();

    public static AudioClip Error() => new Tape(0.6f)
        .Run(0, Keys, "Eb4 A3", 0.14f)
        .Run(0, Marimba, "Eb4 A3", 0.14f, 0.7f)
        .Reverberate(0.25f, 0.5f)
        .ToClip();

    /// <summary>
    /// The chime starts one harp interval late, so its first three notes land on the harp's last
    /// three.
    /// </summary>
    public static AudioClip Reward() => new Tape(1.5f)
        .Run(0, Harp, "C4 G4 C5 E5", 0.07f, 0.6f)
        .Run(0.07f, Chime, "G5 C6 E6 G6", 0.07f, 0.7f)
        .Run(0.38f, MusicBox, "E6 C7", 0.02f, 0.4f)
        .Reverberate(0.55f, 1.3f)
        .ToClip();

    /// <summary>A drawer, a few coins and a bright chord.</summary>
    public static AudioClip Purchase() => new Tape(1)
        .Add(0, Drum.Play(220, 0.05f, bend: 0.6f), 0.6f)
        .Add(0, Noise.Burst(0.07f, 3500), 0.5f)
        .Run(0.03f, Wood, "A6 D7 B6", 0.035f, 0.4f)
        .Run(0.14f, Chime, "G5 D6 G6 B6", 0.014f, 0.5f)
        .Reverberate(0.45f, 0.9f)
        .ToClip();

    /// <summary>
    /// The noise is loudest at 0.45 * 0.7 = 0.315 s, after the harp has entered.
    /// </summary>
    public static AudioClip TransitionIn() => new Tape(0.8f)
        .Add(0, Noise.Sweep(0.45f, 300, 2200, 0.7f), 1, -0.3f)
        .Run(0.15f, Harp, "G4 C5 G5", 0.08f, 0.18f)
        .Reverberate(0.5f, 0.8f)
        .ToClip();

    public static AudioClip TransitionOut() => new Tape(0.8f)
        .Add(0, Noise.Sweep(0.5f, 2200, 300, 0.25f), 1, 0.3f)
        .Run(0.05f, Harp, "G5 D5 C5", 0.08f, 0.18f)
        .Reverberate(0.5f, 0.8f)
        .ToClip();
}
