using System.Security;

namespace Quorvane.Packaging;

/// <summary>The frame of a Mac application bundle: its property list and its icon. The published game goes into Contents/MacOS.</summary>
public static class MacBundle
{
    // The oldest macOS that the runtime supports.
    private const string MinimumSystem = "12.0";

    public static void Write(string app, BundleInfo info)
    {
        var resources = Path.Combine(app, "Contents", "Resources");
        Directory.CreateDirectory(resources);
        AppIcons.Write(resources);
        File.Delete(Path.Combine(resources, AppIcons.Windows));
        File.Delete(Path.Combine(resources, AppIcons.Picture));
        File.WriteAllText(Path.Combine(app, "Contents", "Info.plist"), PropertyList(info));
    }

    public static string PropertyList(BundleInfo info)
    {
        var entries = new (string Key, string Value)[]
        {
            ("CFBundleName", info.Name), ("CFBundleDisplayName", info.Name), ("CFBundleIdentifier", info.Id),
            ("CFBundleExecutable", info.Executable), ("CFBundleIconFile", Path.GetFileNameWithoutExtension(AppIcons.Mac)),
            ("CFBundlePackageType", "APPL"), ("CFBundleShortVersionString", info.Version), ("CFBundleVersion", info.Version),
            ("CFBundleInfoDictionaryVersion", "6.0"), ("LSMinimumSystemVersion", MinimumSystem),
            ("LSApplicationCategoryType", "public.app-category.games"),
        };
        var lines = entries.Select(entry => $"  <key>{entry.Key}</key>\n  <string>{SecurityElement.Escape(entry.Value)}</string>");

        // Without it a Retina screen gets the window at half its resolution, scaled up.
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
            {string.Join('\n', lines)}
              <key>NSHighResolutionCapable</key>
              <true/>
            </dict>
            </plist>

            """;
    }
}
