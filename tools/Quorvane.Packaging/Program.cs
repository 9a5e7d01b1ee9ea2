using Quorvane.Packaging;

// Writes what the release archives need besides the published game; ./package calls it.
switch (args)
{
    case ["icons", var folder]:
        AppIcons.Write(folder);
        return 0;
    case ["bundle", var app, var name, var id, var executable, var version]:
        MacBundle.Write(app, new BundleInfo(name, id, executable, version));
        return 0;
    default:
        Console.Error.WriteLine("Usage: icons FOLDER | bundle APP NAME ID EXECUTABLE VERSION");
        return 2;
}
