/*
 * Plays one looping source in a real engine, changes the source or the platform, then pulls
 * samples and checks their level, order and timing. The constructor puts the source on the stage
 * before each test body, and its clip holds the constant level 0.5, so a sample divided by 0.5 is
 * the gain the mixer applied. Sound moves on only when a test listens or renders, except where a
 * test advances game time with no output.
 */
using System.Numerics;
using Quorvane.Engine.Audio;
using Quorvane.Engine.Scenes;
using Quorvane.Testing;
using static Quorvane.Engine.Tests.Audio.Listening;

namespace Quorvane.Engine.Tests.Audio;

[Collection(AllocationCounts.Name)]
public sealed class AudioMixerTests : IDisposable
{
    private readonly EngineHarness _harness = new();
    private readonly AudioSource _source = new() { Clip = Level(0.5f, 1), Loop = true };

    public AudioMixerTests() => _harness.Engine.Stage.Root.Add(new WorldObject { _source });

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void EveryChangeOfLevelGlides()
    {
        var lifecycle = _harness.Engine.Platform.Lifecycle;
        (Action Change, float Level)[] changes =
        [
            (_source.Play, 0.5f),
            (() => _source.Volume = 0.5f, 0.25f),
            (() => _source.Mute = true, 0),
            (() => _source.Mute = false, 0.25f),
            (() => lifecycle.ReportPause(true), 0),
            (() => lifecycle.ReportPause(false), 0.25f),
            (() => _source.Owner.Destroy(), 0),
        ];
        var last = 0f;

        // The previous sample carries over from one change to the next, so a jump at the moment of
        // change fails too. With at most 0.004 between neighbours, a glide from 0 to 0.5 needs at
        // least 125 samples.
        foreach (var (change, level) in changes)
        {
            change();
            foreach (var sample in _harness.Listen())
            {
                Assert.Equal(last, sample, 0.004f);
                last = sample;
            }

            Assert.Equal(level, last, 1e-4f);
        }
    }

    [Fact]
    public void ALoopRepeatsSampleForSample()
    {
        _source.Clip = new AudioClip([100, -100, 200, -200, 300, -300]);
        _source.Play();

        // The clip has three stereo frames and the last eight samples are four, so the expected
        // run must cross the seam from 300 back to 100.
        var heard = _harness.Listen(0.3f).TakeLast(8).Select(sample => (int)MathF.Round(sample * short.MaxValue));

        Assert.Equal([300, -300, 100, -100, 200, -200, 300, -300], heard);
    }

    [Fact]
    public void APauseKeepsASoundsPlace()
    {
        _source.PlayOneShot(Level(0.5f, 0.3f));
        _harness.Engine.Platform.Lifecycle.ReportPause(true);
        // Two seconds is far beyond the 0.3 second clip, so a sound that ran on while paused would
        // be over by now.
        _harness.Listen(2);
        _harness.Engine.Platform.Lifecycle.ReportPause(false);

        Assert.Equal(0.5f, _harness.Heard(), 1e-3f);
        Assert.Equal(0, _harness.Listen(0.3f)[^1]);
    }

    [Fact]
    public void OneShotsAddUpRingOutAndNeverClip()
    {
        _source.PlayOneShot(Level(0.2f, 1));
        _source.PlayOneShot(Level(0.3f, 1));
        Assert.Equal(0.5f, _harness.Heard(), 1e-3f);

        for (var i = 0; i < 10; i++)
            _source.PlayOneShot(Level(0.9f, 1));
        // The one-shots now add up to 0.5 + 10 * 0.9 = 9.5, and they must ring on after their
        // owner is switched off, held below full scale.
        _source.Owner.Active = false;
        Assert.InRange(_harness.Heard(), 0.9f, 0.99f);
    }

    /// <summary>
    /// With distances 2 and 20 the gain is 2 / distance, held at 2 / 20 = 0.1 beyond the maximum. A
    /// blend of 0.8 mixes that with the flat level: 0.2 * 1 + 0.8 * 0.1 = 0.28. Four metres to the
    /// right gives 0.5 on the near side and 0.3 of that on the far one.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1, 1)]
    [InlineData(0, 4, 1, 0.5f, 0.5f)]
    [InlineData(0, 100, 1, 0.1f, 0.1f)]
    [InlineData(0, 100, 0.8f, 0.28f, 0.28f)]
    [InlineData(4, 0, 1, 0.15f, 0.5f)]
    [InlineData(4, 0, 0, 1, 1)]
    [InlineData(0, 0, 1, 1, 1)]
    public void APlacedSourceFadesWithDistanceAndPans(float right, float ahead, float blend, float leftGain, float rightGain)
    {
        var ears = _harness.Engine.Stage.Root.Add(new WorldObject { new AudioListener() });
        (ears.Position, ears.Yaw) = (new Vector3(7, 1, 3), 120);
        (_source.SpatialBlend, _source.MinDistance, _source.MaxDistance) = (blend, 2, 20);
        _source.Play();
        // The offset follows the turned listener's own axes, so a mixer that panned by world axes
        // would fail.
        _source.Owner.Position = ears.Position + ears.Right * right + ears.Forward * ahead;

        var heard = _harness.Listen();

        Assert.Equal(0.5f * leftGain, heard[^2], 1e-3f);
        Assert.Equal(0.5f * rightGain, heard[^1], 1e-3f);
    }

    [Fact]
    public void WithNoOutputAClipEndsInGameTimeAndLeavesNothingBehind()
    {
        _source.Loop = false;
        _source.Play();
        _harness.Advance(0.9f);
        Assert.True(_source.IsPlaying);
        _harness.Advance(0.2f);
        Assert.False(_source.IsPlaying);

        _harness.Advance(2);
        Assert.Equal(0, _harness.Heard());
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        var output = new float[1024];
        _source.Play();
        // Renders once before counting, so that start-up work stays out of the steady count.
        _harness.Listen();
        Assert.Equal(0, Allocation.Steady(() =>
        {
            for (var frame = 0; frame < 100; frame++)
            {
                _harness.Step();
                _harness.Engine.Audio.Render(output);
            }
        }));
    }
}
