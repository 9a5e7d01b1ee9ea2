/*
 * Unpacks the release archives of two products for four runtimes and inspects their files without
 * starting a game. The theory derives folder, program and library names from the runtime, then
 * checks processors, signatures, ahead-of-time compilation and the right to run. BundleExecutable
 * learns a Mac program's name from its property list, and AssertWindowsProgram searches a Windows
 * program's bytes for version and icon. The archives must exist beforehand, as Unpack fails the
 * test without them.
 */
using System.Text;
using System.Xml.Linq;
using Quorvane.Desktop.Tests.Harness;

namespace Quorvane.Desktop.Tests.Release;

/// <summary>Each archive that <c>./package</c> makes holds a game that its system can start, with every native library it loads.</summary>
public sealed class ReleaseArchiveTests
{
    private const string Client = "Quorvane";
    private const string Practice = "Quorvane-Practice";

    public static TheoryData<string, string> Archives { get; } = new()
    {
        { Client, "linux-x64" }, { Practice, "linux-x64" }, { Client, "win-x64" }, { Practice, "win-x64" },
        { Client, "osx-arm64" }, { Practice, "osx-arm64" }, { Client, "osx-x64" }, { Practice, "osx-x64" },
    };

    [LinuxTheory]
    [MemberData(nameof(Archives))]
    public void An_archive_holds_a_game_that_its_system_can_start(string product, string runtime)
    {
        using var archive = ReleaseArchive.Unpack(product, runtime);
        // "osx-arm64" gives "osx", which picks the layout, and "arm64", which must match a name
        // that NativeBinary returns.
        var system = runtime.Split('-')[0];
        var processor = runtime.Split('-')[1];
        var (folder, program) = system switch
        {
            "osx" => ($"{product}.app/Contents/MacOS/", BundleExecutable(archive, product)),
            "win" => ($"{product}/", $"{product}.exe"),
            _ => ($"{product}/", product),
        };

        // What the game and its practice backend load by name: the window, the painter, its text shaper, the practice database.
        string[] libraries = ["SDL3", "SkiaSharp", "HarfBuzzSharp", .. product == Practice ? new[] { "e_sqlite3" } : []];
        // Only two of the Windows libraries keep the lib prefix: libSkiaSharp.dll, but SDL3.dll.
        // The program goes in front to pass through the same checks.
        var files = libraries.Select(library => system switch
        {
            "win" => library == "SkiaSharp" || library == "HarfBuzzSharp" ? $"lib{library}.dll" : $"{library}.dll",
            "osx" => $"lib{library}.dylib",
            _ => $"lib{library}.so",
        }).Prepend(program);
        foreach (var file in files)
        {
            // A universal Mac file reports several processors, so it is enough that the wanted one
            // is among them.
            Assert.Contains(processor, NativeBinary.Architectures(archive.Has(folder + file)));
            // An Intel Mac also loads unsigned code, and SDL comes unsigned for it.
            if (runtime == "osx-arm64")
                Assert.True(NativeBinary.IsSignedForMac(archive.Has(folder + file)), $"{file} is not signed.");
        }

        Assert.True(NativeBinary.IsCompiledAheadOfTime(archive.Has(folder + "Quorvane.Game.dll")), "The game is not compiled ahead of time.");
        if (system != "win" && !OperatingSystem.IsWindows())
            Assert.True(File.GetUnixFileMode(archive.Has(folder + program)).HasFlag(UnixFileMode.UserExecute), $"{program} cannot be run.");
        if (system == "win")
            AssertWindowsProgram(archive.Has(folder + program));
        if (product == Client)
            archive.Has(folder + "env_prod.example");
        // On a Mac the text lies beside the bundle, elsewhere inside the product's folder.
        Assert.Contains("Quorvane", File.ReadAllText(archive.Has(system == "osx" ? "README.txt" : folder + "README.txt")));
    }

    private static string BundleExecutable(ReleaseArchive archive, string product)
    {
        var contents = $"{product}.app/Contents/";
        var entries = XDocument.Load(archive.Has(contents + "Info.plist")).Root!.Element("dict")!.Elements().ToList();
        // A property list holds each key followed by its value, so the value is the next element.
        // A missing key gives index -1 and so element 0, the first key's name, which the checks on
        // the result then reject.
        string Value(string key) => (string)entries[entries.FindIndex(entry => (string)entry == key) + 1];

        Assert.Equal(product, Value("CFBundleName"));
        Assert.Equal("icns"u8.ToArray(), File.ReadAllBytes(archive.Has($"{contents}Resources/{Value("CFBundleIconFile")}.icns"))[..4]);
        return Value("CFBundleExecutable");
    }

    private static void AssertWindowsProgram(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Windows keeps version strings as UTF-16, so the text is searched for in that encoding.
        bool Holds(string text) => bytes.AsSpan().IndexOf(Encoding.Unicode.GetBytes(text)) >= 0;

        Assert.True(NativeBinary.IsWindowsGui(path), "The program opens a console window.");
        Assert.True(Holds("ProductVersion") && Holds("1.0.0") && Holds("Quorvane"), "The program has no version.");

        // The icon's largest image is stored as a PNG, whose header gives its size: 256 pixels square.
        byte[] header = [.. "IHDR"u8, 0, 0, 1, 0, 0, 0, 1, 0];
        // After the chunk's name come width and height as big-endian numbers; the bytes 0, 0, 1, 0
        // make 256.
        var found = bytes.AsSpan().IndexOf(header) >= 0;
        Assert.True(found, "The program has no icon.");
    }
}
