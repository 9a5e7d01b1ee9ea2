using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Features.LabTube;

/// <summary>Names the effects of an animal model, on whose root it sits.</summary>
public sealed class AnimalEffect : Component
{
    public required SceneObject WorkEffect { get; init; }

    public required SceneObject EnergyFullEffect { get; init; }

    /// <summary>Shown while the animal is hungry, which also tells its animator to pose it hungry rather than sick.</summary>
    public required SceneObject HungryEffect { get; init; }

    public required SceneObject SickEffect { get; init; }
}
