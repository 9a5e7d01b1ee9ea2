using Quorvane.Art.Models.Animals;
using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Scenes;

namespace Quorvane.Art.Models;

/// <summary>
/// An animal of about 1.25 m that stands on its origin and faces +z. Its animator, on the root, has the state "Idle",
/// the bools "IsWork" and "IsSick" (which wins) and the triggers "IsEat" and "IsHeal". Both effects start inactive.
/// </summary>
public sealed record AnimalModel(WorldObject Root, Animator Animator, WorldObject WorkEffect, WorldObject EnergyFullEffect)
{
    /// <summary>Builds a detached tree, on any thread.</summary>
    public static AnimalModel Build(Species species)
    {
        var figure = Figure.Of(species);
        var rig = figure.Assemble();
        var animator = rig.Root.Attach(AnimalClips.Animator(rig, figure.EarDroop));
        rig.Root.Add(new RandomAnimOffset());
        return new AnimalModel(rig.Root, animator, rig.Root.Add(Auras.Work()), rig.Root.Add(Auras.EnergyFull()));
    }
}
