using Quorvane.Gallery;
using SkiaSharp;

// Draws every kind of art to FOLDER: one contact sheet a kind, or with --references each exhibit small, as the tests keep it.
var references = args.Contains("--references");
var folders = args.Where(arg => !arg.StartsWith("--", StringComparison.Ordinal)).ToList();
if (folders.Count != 1)
{
    Console.Error.WriteLine("Usage: Quorvane.Gallery [--references] FOLDER");
    return 2;
}

var folder = Path.GetFullPath(folders[0]);
using var studio = new Studio(steady: references);
foreach (var kind in Catalogue.Kinds())
{
    if (references)
    {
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
