using System.Reflection;
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Gallery;

/// <summary>The kinds drawn with Skia alone: every picture, the avatars, and the animals' portraits.</summary>
public static class Drawings
{
    /// <summary>Each picture that a set of pictures offers as a property, by its set and name, and the picture of each place.</summary>
    public static Kind AllPictures() => new("pictures", (256, 256), 7,
    [
        .. typeof(Avatars).Assembly.GetExportedTypes()
            .Where(set => set.Namespace == typeof(Avatars).Namespace && set.IsAbstract && set.IsSealed)
            .OrderBy(set => set.Name, StringComparer.Ordinal)
            .SelectMany(set => set.GetProperties(BindingFlags.Public | BindingFlags.Static)
                .Where(property => property.PropertyType == typeof(Sprite))
                .Select(property => Of($"{set.Name} {property.Name}", (Sprite)property.GetValue(null)!))),
        .. new[] { "1", "2", "3" }.Select(env => Of($"PlacePictures {env}", PlacePictures.For(env))),
    ]);

    public static Kind AllAvatars() => new("avatars", (192, 192), 8, [.. Avatars.All.Select(avatar => Of($"Avatar {avatar.Id}", avatar.Sprite))]);

    public static Kind AllAnimals() => new("animals", (256, 256), 6,
    [
        .. Enum.GetValues<Species>().SelectMany(species => new[]
        {
            Of($"{species}", Portraits.Of(species)),
            Of($"{species} hungry", Portraits.Hungry(species)),
            Of($"{species} sick", Portraits.Sick(species)),
        }),
    ]);

    private static Exhibit Of(string name, Sprite sprite) =>
        new(name, new SKSizeI((int)sprite.Size.Width, (int)sprite.Size.Height), (_, size) => sprite.Rasterize(size.Width, size.Height));
}
