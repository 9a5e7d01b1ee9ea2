/*
 * Loads each game sound and checks its samples for length, peak level, centring and clean ends.
 * Sounds lists the names, the test looks each one up in the audio register, and looping clips go
 * on to AssertSeamless.
 */
using Quorvane.Art.Sounds;
using Quorvane.Engine.Assets;
using Quorvane.Engine.Audio;
using Quorvane.Framework.Audio;
using Quorvane.Game.Composition;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Composition;

public sealed class GameAudioTests
{
    private static readonly AssetReference[] CharacterClips = [CharacterSounds.FootstepKey, CharacterSounds.FoleyKey, CharacterSounds.LandingKey];

    /// <summary>
    /// Reading the fields by reflection puts a newly added id under test too.
    /// </summary>
    public static TheoryData<string> Sounds =>
        [.. typeof(SoundIds).GetFields().Select(id => (string)id.GetValue(null)!), .. CharacterClips.Select(clip => clip.Key)];

    [Theory]
    [MemberData(nameof(Sounds))]
    public void EverySoundIsAudibleAndNeitherClipsNorClicks(string sound)
    {
        using var harness = new EngineHarness();
        var entry = GameAudio.Register(harness.Engine.Assets).GetEntry(sound);
        // A sound without a register entry is loaded with its own name as the key.
        var clip = harness.Await(() => harness.Engine.Assets.Load<AudioClip>(entry?.ClipReference ?? new AssetReference(sound)).Loaded);
        Assert.NotNull(clip);
        var loops = entry is { Loop: true };
        Assert.InRange(clip.Length, loops ? 30 : 0.05f, loops ? 60 : 2);

        for (var channel = 0; channel < AudioClip.Channels; channel++)
        {
            var wave = new float[clip.Samples.Length / AudioClip.Channels];
            // Samples are interleaved: with two channels, channel 1 takes samples 1, 3, 5 and so
            // on.
            for (var i = 0; i < wave.Length; i++)
                wave[i] = clip.Samples[i * AudioClip.Channels + channel] / (float)short.MaxValue;
            Assert.InRange(wave.Max(MathF.Abs), 0.2f, 0.9f);
            Assert.InRange(wave.Average(), -0.01f, 0.01f);
            if (loops)
                AssertSeamless(wave);
            else
                Assert.All([wave[0], wave[^1]], end => Assert.Equal(0, end, 1e-3f));
        }
    }

    // A click is a sudden bend in the wave. The seam may bend no more than the music just before it, and no second may be silent.
    private static void AssertSeamless(float[] wave)
    {
        float At(int i) => wave[(i + wave.Length) % wave.Length];
        float Bend(int i) => MathF.Abs(At(i - 1) - 2 * At(i) + At(i + 1));
        // Bend(-1) and Bend(0) are the two that reach across the seam; the range they are measured
        // against runs from -300 to -3, short of both.
        Assert.InRange(MathF.Max(Bend(-1), Bend(0)), 0, 1.5f * Enumerable.Range(-300, 298).Max(Bend));
        Assert.All(wave.Chunk(AudioClip.SampleRate), second => Assert.True(second.Max() > 0.05f));
    }
}
