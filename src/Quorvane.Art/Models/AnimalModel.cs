using Quorvane.Art.Models.Animals;
using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Scenes;

namespace Quorvane.Art.Models;

/// <summary>
/// An animal of about 1.25 m that stands on its origin and faces +z. Its animator, on the root, has the state "Idle",
/// the bools "IsWork" and "IsSick" (which wins) and the triggers "IsEat" and "IsHeal". "IsSick" poses it hungry while
/// <see cref="HungryEffect"/> is shown, and sick otherwise. Every effect starts inactive.
/// </summary>
public sealed record AnimalModel(
    WorldObject Root, Animator Animator, WorldObject WorkEffect, WorldObject EnergyFullEffect, WorldObject HungryEffect, WorldObject SickEffect)
{
    /// <summary>Does the slow work of shaping a species, on any thread, and gives a quick way to make detached animals of it.</summary>
    public static Func<AnimalModel> Mould(Species species)
    {
        var figure = Figure.Of(species);
        var (original, earDroop) = (figure.Assemble(), figure.EarDroop);
        return () =>
        {
            var rig = original.Copy();
            var (hungry, sick) = (rig.Root.Add(Auras.Need("HungryEffect", Palette.Hungry)), rig.Root.Add(Auras.Need("SickEffect", Palette.Sick)));
            var animator = rig.Root.Attach(AnimalClips.Animator(rig, earDroop, hungry));
            rig.Root.Add(new RandomAnimOffset());
            return new AnimalModel(rig.Root, animator, rig.Root.Add(Auras.Work()), rig.Root.Add(Auras.EnergyFull()), hungry, sick);
        };
    }
}
