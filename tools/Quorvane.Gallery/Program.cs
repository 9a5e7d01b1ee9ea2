/*
 * Picks the kinds from the arguments and writes their PNG files, with one studio shared by them
 * all. The first argument that does not start with two dashes is the folder and the rest name
 * kinds; with none named, all are drawn. A missing folder or an unknown kind prints the usage and
 * returns 2 before the studio opens a window.
 */
using Quorvane.Gallery;
using SkiaSharp;

// Draws every kind of art, or the kinds named, to FOLDER: one contact sheet a kind, or with --references each exhibit small, as
// the tests keep it.
var references = args.Contains("--references");
var names = args.Where(arg => !arg.StartsWith("--", StringComparison.Ordinal)).ToList();
var wanted = names.Skip(1).ToHashSet();
var kinds = Catalogue.Kinds().Where(kind => wanted.Count == 0 || wanted.Contains(kind.Name)).ToList();
// Repeated names collapse in the set, so fewer kinds than names means that one is unknown:
// "models" and "model" match 1 of 2.
if (names.Count == 0 || (wanted.Count > 0 && kinds.Count < wanted.Count))
{
    Console.Error.WriteLine($"Usage: Quorvane.Gallery [--references] FOLDER [KIND...], where a kind is one of {string.Join(", ", Catalogue.Kinds().Select(kind => kind.Name))}");
    return 2;
}

var folder = Path.GetFullPath(names[0]);
using var studio = new Studio(steady: references);
foreach (var kind in kinds)
{
    if (references)
    {
        // Each kind has a folder of its own, as exhibit names are unique only within a kind.
        var into = Directory.CreateDirectory(Path.Combine(folder, kind.Name)).FullName;
        foreach (var exhibit in kind.Exhibits)
        {
            var (width, height) = Catalogue.ReferenceBox(exhibit);
            using var picture = exhibit.Draw(studio, exhibit.FitIn(width, height));
            Save(picture, Path.Combine(into, Catalogue.FileName(exhibit)));
        }

        Console.WriteLine($"{into}: {kind.Exhibits.Count} {kind.Name}");
    }
    else
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, kind.Name + ".png");
        using var sheet = ContactSheet.Draw(kind, studio);
        Save(sheet, path);
        Console.WriteLine($"{path}: {kind.Exhibits.Count} {kind.Name}");
    }
}

return 0;

static void Save(SKImage picture, string path)
{
    using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
    File.WriteAllBytes(path, png.ToArray());
}
