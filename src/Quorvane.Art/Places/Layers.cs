namespace Quorvane.Art.Places;

/// <summary>The collider layers of a place.</summary>
public static class Layers
{
    /// <summary>The ground and all that is fixed to it.</summary>
    public const int Scenery = 0;

    public const int Pushable = 1;
    public const int Interactable = 2;
}
