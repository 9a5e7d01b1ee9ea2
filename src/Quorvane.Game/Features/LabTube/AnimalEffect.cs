using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Features.LabTube;

/// <summary>Names the effects of an animal model, on whose root it sits.</summary>
public sealed class AnimalEffect : Component
{
    public required SceneObject WorkEffect { get; init; }

    public required SceneObject EnergyFullEffect { get; init; }
}
