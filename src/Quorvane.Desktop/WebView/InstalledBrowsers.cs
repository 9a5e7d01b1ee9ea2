/*
 * Builds the list of full paths at which a browser may be found, from fixed names and the system's
 * usual folders. It does not check that the files exist; the launcher skips those that don't and
 * tries the rest in this order.
 */
namespace Quorvane.Desktop.WebView;

internal static class InstalledBrowsers
{
    private static readonly string[] WindowsRoots = ["ProgramFiles", "ProgramFiles(x86)", "LocalAppData"];

    private static readonly string[] WindowsPrograms =
        [@"Google\Chrome\Application\chrome.exe", @"Microsoft\Edge\Application\msedge.exe", @"Chromium\Application\chrome.exe"];

    private static readonly string[] MacApps = ["Google Chrome", "Microsoft Edge", "Chromium"];

    private static readonly string[] LinuxCommands =
        ["chromium", "chromium-browser", "google-chrome", "google-chrome-stable", "microsoft-edge", "microsoft-edge-stable"];

    /// <summary>Where this system keeps the browsers that can be driven, if it has them.</summary>
    public static IEnumerable<string> Candidates()
    {
        // OfType drops the variables that are not set.
        if (OperatingSystem.IsWindows())
            return Under(WindowsRoots.Select(Environment.GetEnvironmentVariable).OfType<string>(), WindowsPrograms);
        if (OperatingSystem.IsMacOS())
        {
            // A browser dragged in without an administrator's password lands in the user's own Applications folder.
            string[] folders = ["/Applications", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Applications")];
            return MacApps.SelectMany(app => folders.Select(folder => Path.Combine(folder, $"{app}.app", "Contents", "MacOS", app)));
        }

        return Under((Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator), LinuxCommands);
    }

    /// <summary>
    /// The program is the outer loop, so the first program is offered in all folders before the
    /// second in any. Folders that are not rooted are skipped, so an empty PATH, which splits into
    /// one empty entry, yields nothing.
    /// </summary>
    private static IEnumerable<string> Under(IEnumerable<string> folders, string[] programs) =>
        programs.SelectMany(program => folders.Where(Path.IsPathRooted).Select(folder => Path.Combine(folder, program)));
}
