using Quorvane.Engine.Assets;
using Quorvane.Engine.Audio;
using static Quorvane.Art.Sounds.Instruments;

namespace Quorvane.Art.Sounds;

/// <summary>The keeper's boots and coat. The character plays them on its own sources, so they go by catalogue key and have no sound id.</summary>
public static class CharacterSounds
{
    public static AssetReference FootstepKey { get; } = new("Audio/Footstep");

    public static AssetReference FoleyKey { get; } = new("Audio/Foley");

    public static AssetReference LandingKey { get; } = new("Audio/Landing");

    /// <summary>Heel, then toe.</summary>
    public static AudioClip Footstep() => new Tape(0.17f)
        .Add(0, Drum.Play(150, 0.04f, bend: 0.6f), 0.5f)
        .Add(0, Noise.Burst(0.06f, 750))
        .Add(0.045f, Noise.Burst(0.07f, 1500), 0.35f)
        .ToClip();

    public static AudioClip Foley() => new Tape(0.22f)
        .Add(0, Noise.Sweep(0.2f, 1600, 3000, 0.4f))
        .ToClip();

    public static AudioClip Landing() => new Tape(0.35f)
        .Add(0, Drum.Play(125, 0.08f, bend: 0.5f))
        .Add(0, Noise.Burst(0.12f, 520))
        .Add(0.035f, Drum.Play(160, 0.05f, bend: 0.6f), 0.4f)
        .Add(0.03f, Noise.Burst(0.22f, 1700), 0.25f)
        .ToClip();
}
