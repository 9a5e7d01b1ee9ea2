namespace Quorvane.Game.Features.MainMenu;

/// <summary>A place of the main menu.</summary>
public class PlaceData
{
    public string? Id { get; set; }

    /// <summary>Which card shows it.</summary>
    public string? Env { get; set; }

    public string? Name { get; set; }

    public double Price { get; set; }

    public bool Owned { get; set; }
}
