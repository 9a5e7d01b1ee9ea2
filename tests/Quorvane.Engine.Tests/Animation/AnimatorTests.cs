/*
 * Checks the animator, the random start offset and the scale punch on a single joint, with time
 * advanced by the harness in frames of 0.05 s. `Start` puts the joint on the stage with an
 * animator over one layer, and `At` makes clips that hold a constant X. The joint's position
 * therefore shows directly how the poses are weighted.
 */
using System.Numerics;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Scenes;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly EngineHarness _game = new() { FrameTime = 0.05f };
    /// <summary>
    /// The clips move the joint only along X, so its resting height of 1 has to survive the
    /// blending.
    /// </summary>
    private readonly WorldObject _joint = new() { LocalPosition = new(0, 1, 0) };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AConditionCrossFadesAndAnInterruptedFadeDoesNotJump()
    {
        AnimatorState near = new("Near", At(1)), far = new("Far", At(5));
        var animator = Start(new AnimatorLayer(
            near, new(far, 1) { When = it => it.GetBool("Go") }, new(near, 1) { When = it => !it.GetBool("Go") }));

        animator.SetBool("Go", true);
        _game.Advance(0.5f);
        // Halfway through the fade of one second: 1 + 0.5 * (5 - 1) = 3.
        Assert.Equal(3, _joint.LocalPosition.X, 0.01f);
        Assert.Equal(1, _joint.LocalPosition.Y);

        animator.SetBool("Go", false);
        _game.Advance(0.5f);
        // The way back starts from the mixed pose at 3 and is again half done: 3 + 0.5 * (1 - 3) =
        // 2. Starting from the full Far pose would give 3 instead.
        Assert.Equal(2, _joint.LocalPosition.X, 0.01f);

        animator.Play("Far");
        // `Play` cuts over without a fade, so the weights change at once, before time advances.
        Assert.Equal((0, 1), (near.Weight, far.Weight));
    }

    [Fact]
    public void ATriggerPlaysAOneShotOnceAndReturns()
    {
        var idle = new AnimatorState("Idle", At(0));
        var wave = new AnimatorState("Wave", At(1) with { Events = [(0, "Began"), (1, "Ended")] }) { Loops = false };
        // Wave is entered without a fade and left once it has played through. Its "Ended" event
        // lies on that same last moment and must still be raised, exactly once.
        var animator = Start(new AnimatorLayer(idle, new(wave, 0) { Trigger = "Go" }, new(idle, 0.5f) { From = wave, After = 1 }));
        var heard = new List<string>();
        animator.EventRaised += moment => heard.Add(moment.Name);

        animator.SetTrigger("Go");
        _game.Advance(0.9f);
        Assert.Same(wave, animator.CurrentState);
        _game.Advance(3);
        Assert.Same(idle, animator.CurrentState);
        Assert.Equal(["Began", "Ended"], heard);
    }

    /// <summary>
    /// The thresholds are 2 and 6, so a speed of 3 gives weights of (6 - 3) / 4 = 0.75 and 0.25,
    /// hence X = 0.25 * 10 = 2.5 and a length of 0.75 * 1 + 0.25 * 2 = 1.25. Speeds outside the
    /// thresholds use the nearest clip alone.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1, new[] { 1f })]
    [InlineData(3, 2.5f, 1.25f, new[] { 0.75f, 0.25f })]
    [InlineData(9, 10, 2, new[] { 1f })]
    public void ABlendMixesPoseLengthAndEventWeights(float speed, float x, float length, float[] weights)
    {
        var walk = At(0) with { Threshold = 2, Events = [(0.5f, "Step")] };
        var run = At(10) with { Threshold = 6, Length = 2, Events = walk.Events };
        var animator = Start(new AnimatorLayer(new AnimatorState("Move", walk, run) { BlendBy = "Speed" }));
        var heard = new List<float>();
        animator.EventRaised += moment => heard.Add(moment.Weight);

        animator.SetFloat("Speed", speed);
        _game.Advance(2 * length);

        Assert.Equal(x, _joint.LocalPosition.X, 0.01f);
        Assert.Equal(length, animator.CurrentState.Length);
        // Two lengths make two cycles. In each, a clip that takes part raises its own "Step" with
        // its weight, and a clip without weight raises none.
        Assert.Equal([.. weights, .. weights], heard);
    }

    [Fact]
    public void AMisspeltNameThrows()
    {
        var animator = Start(new AnimatorLayer(new AnimatorState("Idle", At(0))));

        Assert.Throws<KeyNotFoundException>(() => animator.SetBool("Og", true));
        Assert.Throws<KeyNotFoundException>(() => animator.Play("Idel"));
    }

    [Fact]
    public void ARandomOffsetIsPickedAtEachEnabling()
    {
        var animator = Start(new AnimatorLayer(new AnimatorState("Idle", At(0))));
        _joint.Add(new RandomAnimOffset());
        var starts = new HashSet<float>();

        for (var i = 0; i < 10; i++)
        {
            _joint.Active = false;
            _joint.Active = true;
            // If the offset were picked only once, the set would hold a single value; asking for
            // more than five of ten leaves room for chance repeats.
            starts.Add(animator.CurrentState.NormalizedTime);
        }

        Assert.True(starts.Count > 5);
    }

    [Fact]
    public void APunchSwingsOutAndBackAndEndsWhereItBegan()
    {
        _game.Engine.Stage.Root.Add(_joint);
        _joint.PunchScale(new Vector3(0, 0.4f, 0), duration: 0.3f, vibrato: 11, elasticity: 0.5f);

        // Heights after 0.1, 0.2 and 0.3 s: the full punch of 0.4 upwards, a weaker swing of 0.1
        // below, then rest.
        foreach (var height in (float[])[1.4f, 0.9f, 1])
        {
            _game.Advance(0.1f);
            Assert.Equal(height, _joint.LocalScale.Y, 0.001f);
        }
    }

    /// <summary>
    /// The pose ignores the time it is given, so any movement of the joint comes from blending.
    /// </summary>
    private static Clip At(float x) => new(1, (pose, _) => pose.Move(0, x));

    private Animator Start(AnimatorLayer layer) => _game.Engine.Stage.Root.Add(_joint).Attach(new Animator([_joint], ["Go", "Speed"], layer));
}
