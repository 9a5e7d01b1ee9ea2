/*
 * Checks particle emitters by running an engine in a harness, advancing its clock by hand and
 * reading the emitter's live particles. Each test attaches one emitter through Add and judges how
 * many particles are alive, and for a burst also where they are.
 */
using System.Numerics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.Rendering;

public sealed class ParticleTests : IDisposable
{
    private readonly EngineHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_burst_flies_from_its_object_dies_out_and_comes_again_with_each_showing()
    {
        var emitter = Add(new ParticleEmitter { Burst = 20, Velocity = new(0, 0, 2) });
        _harness.Advance(0.5f);
        Assert.Equal(20, emitter.Particles.Length);
        // Half a second at speed 2 is one unit along local Z, which the owner's yaw of 90 turns to
        // X: from (0, 3, 0) to (1, 3, 0).
        Assert.All(emitter.Particles.ToArray(), particle => Assert.True(Vector3.Distance(new(1, 3, 0), particle.Position) < 0.01f));

        _harness.Advance(0.6f);
        Assert.Equal(0, emitter.Particles.Length);

        foreach (var shown in (bool[])[false, true, false, true])
        {
            _harness.Do(() => emitter.Owner.Active = shown);
            Assert.Equal(shown ? 20 : 0, emitter.Particles.Length);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_prewarmed_stream_is_as_dense_from_the_start_at_any_frame_rate(int framesPerSecond)
    {
        _harness.FrameTime = 1f / framesPerSecond;
        var emitter = Add(new ParticleEmitter { Rate = 25, Lifespan = (2, 2), Prewarm = true });
        // A rate of 25 over a life of 2 seconds settles at about 50 live particles, and prewarming
        // must give that number before any time has been advanced.
        Assert.InRange(emitter.Particles.Length, 46, 51);
        _harness.Advance(5);
        Assert.InRange(emitter.Particles.Length, 46, 51);
    }

    private ParticleEmitter Add(ParticleEmitter emitter) =>
        _harness.Do(() => _harness.Engine.Stage.Root.Add(new WorldObject { LocalPosition = new(0, 3, 0), Yaw = 90 }).Attach(emitter));
}
