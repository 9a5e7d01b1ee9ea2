namespace Quorvane.Gallery;

/// <summary>Every kind of art that is on show, in the order of the sheets.</summary>
public static class Catalogue
{
    public static IReadOnlyList<Kind> Kinds() =>
        [Drawings.AllPictures(), Drawings.AllAvatars(), Drawings.AllAnimals(), Sets.AllModels(), Sets.AllPlaces()];

    /// <summary>The box that a kept reference of the exhibit is fitted into: small, and wider for a wide picture.</summary>
    public static (int Width, int Height) ReferenceBox(Exhibit exhibit) => exhibit.Shape.Width > exhibit.Shape.Height ? (192, 128) : (128, 128);

    /// <summary>The exhibit's name as a file name.</summary>
    public static string FileName(Exhibit exhibit) => exhibit.Name.ToLowerInvariant().Replace(' ', '-') + ".png";
}
