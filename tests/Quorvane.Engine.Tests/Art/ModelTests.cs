/*
 * Plays the animal, keeper, tube and burst models in an engine harness and checks their animation
 * states, events, reach and allocations. The tests set animator parameters or switch effects on,
 * advance the time, and read the outcome from the current state, the raised events, the particles
 * or the posed vertices. `Points` supplies those vertices by moving each with its joint, leaving
 * out joints that are switched off.
 */
using System.Numerics;
using Quorvane.Art.Models;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.Art;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other. `PlaceTests`, which
/// also counts allocations, belongs to the same collection.
/// </summary>
[Collection(AllocationCounts.Name)]
public sealed class ModelTests : IDisposable
{
    private readonly EngineHarness _game = new();

    public static TheoryData<Species> AllSpecies => [.. Enum.GetValues<Species>()];

    private SceneObject World => _game.Engine.Stage.Root;

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void AnAnimalFollowsItsParametersAndStaysInsideItsTube(Species species)
    {
        var animal = AnimalModel.Mould(species)();
        var animator = animal.Animator;
        World.Add(animal.Root);
        // The single step lets the animator take the transition before the state's name is
        // checked. The reach is then measured every 0.05 s; with zero seconds only the name is
        // checked.
        void Plays(string state, float seconds)
        {
            _game.Step();
            Assert.Equal(state, animator.CurrentState.Name);
            for (var time = 0f; time < seconds; time += 0.05f)
            {
                _game.Advance(0.05f);
                // The horizontal distance from the world's vertical axis, which is the animal's
                // own axis as long as its root stays at the origin.
                var reach = Points(animal.Root.GetComponent<MeshRenderer>()!).Max(point => float.Hypot(point.X, point.Z));
                Assert.True(reach < TubeModel.GlassRadius, $"It reaches {reach} m out in {state}.");
            }
        }

        Plays("Idle", 7);
        animator.SetBool("IsWork", true);
        Plays("Work", 5);
        // `IsWork` stays set from here to the end, so Sick must win over Work, and later the
        // one-shot states must win over it too.
        animator.SetBool("IsSick", true);
        Plays("Sick", 4);
        // No parameter is set for this state: switching the effect on is what brings it about,
        // even while `IsSick` still holds.
        animal.HungryEffect.Active = true;
        Plays("Hungry", 4);
        animal.HungryEffect.Active = false;
        foreach (var (trigger, state) in new[] { ("IsEat", "Eat"), ("IsHeal", "Heal") })
        {
            // Starting from Idle gives both triggers the same beginning. After 2.2 s the one-shot
            // must be over, and the animal goes back to Work because `IsWork` is still set.
            animator.Play("Idle");
            animator.SetBool("IsSick", false);
            animator.SetTrigger(trigger);
            Plays(state, 2.2f);
            Plays("Work", 0);
        }
    }

    [Fact]
    public void EveryBurstPlaysEachTimeAndEndsWithinItsDuration()
    {
        foreach (var burst in new[] { BurstEffect.Bought(), BurstEffect.Collect(), BurstEffect.Feed(), BurstEffect.Heal() })
        {
            var emitters = World.Add(burst).GetComponentsInChildren<ParticleEmitter>().ToList();
            // The second round shows that a burst starts afresh when it is switched on again. Its
            // particles must exist at once, before any time passes.
            for (var play = 0; play < 2; play++)
            {
                burst.Active = true;
                Assert.All(emitters, emitter => Assert.False(emitter.Particles.IsEmpty));
                _game.Advance(BurstEffect.Duration);
                Assert.All(emitters, emitter => Assert.True(emitter.Particles.IsEmpty));
                burst.Active = false;
            }
        }
    }

    [Fact]
    public void TheKeeperStepsAudiblyAndLandsOnceAfterAJump()
    {
        var keeper = KeeperModel.Build();
        var animator = keeper.Animator;
        World.Add(keeper.Root);
        var heard = new List<string>();
        // A blend raises the event of each clip it mixes, along with that clip's weight. Keeping
        // only weights above one half stops one step from being counted twice.
        animator.EventRaised += moment => heard.AddRange(moment.Weight > 0.5f ? [moment.Name] : []);

        _game.Advance(1);
        Assert.Empty(heard);
        animator.SetFloat("Speed", 3);
        _game.Advance(2);
        Assert.InRange(heard.Count(name => name == KeeperModel.FootstepEvent), 5, 7);

        // The controller sets "Jump" for one frame, and the feet stay grounded a little longer.
        animator.SetBool("Jump", true);
        _game.Step();
        animator.SetBool("Jump", false);
        _game.Step(3);
        // Footsteps from before the take-off no longer matter. From here the airborne keeper must
        // be silent, and after touching down only the landing may be heard.
        heard.Clear();
        animator.SetBool("Grounded", false);
        _game.Advance(0.7f);
        Assert.Empty(heard);
        animator.SetBool("Grounded", true);
        _game.Advance(0.5f);
        Assert.Single(heard, KeeperModel.LandEvent);
        Assert.Equal("Move", animator.CurrentState.Name);
    }

    [Fact]
    public void InFirstPersonTheBodyKeepsClearOfTheCamera()
    {
        var keeper = KeeperModel.Build();
        var eye = new Vector3(0, KeeperModel.EyeHeight, 0);
        World.Add(keeper.Root);
        keeper.Animator.SetBool("IsFPS", true);
        // `Points` skips switched-off joints, so the hidden head does not count as being too close
        // to the eye.
        foreach (var part in keeper.HeadModels)
            part.Active = false;

        // Nothing is reset between the rounds, so the second "Interact" runs with "Speed" already
        // set.
        foreach (var parameter in (string[])["Interact", "Speed", "Interact", "Jump"])
        {
            keeper.Animator.SetFloat(parameter, 5.335f);
            for (var i = 0; i < 20; i++)
            {
                _game.Step(3);
                // Geometry nearer than the near plane is clipped, which would open the body to
                // view; twice that distance leaves a margin.
                Assert.True(Points(keeper.Root.GetComponent<MeshRenderer>()!).Min(point => Vector3.Distance(point, eye)) > 2 * Camera.NearPlane);
            }
        }
    }

    [Fact]
    public void AnimatingAllocatesNothing()
    {
        var (tube, animal, keeper) = (TubeModel.Build(), AnimalModel.Mould(Species.Fox)(), KeeperModel.Build());
        World.Add(new WorldObject { tube.Root, animal.Root, keeper.Root });
        tube.Animator.SetBool("IsUnlock", true);
        animal.Animator.SetBool("IsWork", true);
        animal.WorkEffect.Active = animal.EnergyFullEffect.Active = true;
        keeper.Animator.SetFloat("Speed", 3);
        // Playing for ten seconds first gets one-time allocations out of the way, so that only the
        // steady state is measured.
        _game.Advance(10);

        Assert.Equal(0, Allocation.Steady(() => _game.Advance(10)));
    }

    /// <summary>
    /// Each vertex follows a single joint. The joints are read while the sequence is enumerated, so
    /// the points show the pose of that moment.
    /// </summary>
    private static IEnumerable<Vector3> Points(MeshRenderer model) => model.Mesh.Vertices.ToArray()
        .Where(vertex => model.Joints[vertex.Joint].ActiveInHierarchy)
        .Select(vertex => Vector3.Transform(vertex.Position, model.Joints[vertex.Joint].Matrix));
}
