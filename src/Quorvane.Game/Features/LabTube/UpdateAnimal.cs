namespace Quorvane.Game.Features.LabTube;

/// <summary>The kind of care that a confirmation page asks for.</summary>
public enum UpdateAnimal
{
    Hungry,
    Sick,
}
