using System.Runtime.CompilerServices;
using Quorvane.Desktop.Tests.Harness;
using Quorvane.Gallery;
using SkiaSharp;
using Xunit.Abstractions;

namespace Quorvane.Desktop.Tests.Art;

/// <summary>
/// Every picture, avatar, animal, model and place of the gallery, drawn small, against the reference kept for it in
/// <c>References/</c>, so that a change to the art shows in review as a changed picture. With QUORVANE_UPDATE_REFERENCES=1 it
/// draws the references anew instead.
/// </summary>
public sealed class ArtReferenceTests(ITestOutputHelper output)
{
    private const string UpdateVariable = "QUORVANE_UPDATE_REFERENCES";

    // Under artifacts/, where a failed run leaves each picture that it drew and a map of where it differs.
    private static readonly string Review = Folder("../../../artifacts/art-references");

    [Fact]
    public void Every_exhibit_looks_as_its_reference_does()
    {
        using var drawn = new ScratchFolder();
        DrawReferences(drawn.Path);
        var references = Folder("References");
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            if (Directory.Exists(references))
                Directory.Delete(references, recursive: true);
            CopyTree(drawn.Path, references);
            output.WriteLine($"Drew {Pictures(references).Count} references anew in {references}.");
            return;
        }

        // What an earlier run left for review would pass for this run's.
        if (Directory.Exists(Review))
            Directory.Delete(Review, recursive: true);
        var (actual, kept) = (Pictures(drawn.Path), Pictures(references));
        var failures = kept.Except(actual).Select(name => $"{name}: its exhibit is gone").ToList();
        failures.AddRange(actual.Except(kept).Select(name => $"{name}: no reference yet"));
        foreach (var name in actual.Intersect(kept))
        {
            using var difference = PictureDifference.Between(Path.Combine(drawn.Path, name), Path.Combine(references, name));
            if (!difference.Matches)
                failures.Add($"{name} {difference.Summary}: {KeepForReview(name, drawn.Path, difference.Map)}");
        }

        Assert.True(failures.Count == 0, $"""
            {failures.Count} of {actual.Count} pictures are not as their references:
            {string.Join('\n', failures)}
            If the art was meant to change, look at the pictures, then run this test with {UpdateVariable}=1 and commit the references.
            """);
    }

    private static void DrawReferences(string folder)
    {
        using var screen = new VirtualScreen();
        using var gallery = new ChildProcess("dotnet", [typeof(Catalogue).Assembly.Location, "--references", folder], screen.Environment);
        Assert.True(gallery.WaitForExit() == 0, $"The gallery failed:\n{string.Join('\n', gallery.Errors)}");
    }

    private static string KeepForReview(string name, string drawn, SKBitmap? map)
    {
        var stem = Path.Combine(Review, Path.ChangeExtension(name, null));
        var (actual, difference) = (stem + ".actual.png", stem + ".difference.png");
        Directory.CreateDirectory(Path.GetDirectoryName(stem)!);
        File.Copy(Path.Combine(drawn, name), actual, overwrite: true);
        if (map is null)
            return actual;
        using (var png = map.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(difference, png.ToArray());
        return $"{actual} and {difference}";
    }

    /// <summary>The pictures under the folder, by their path inside it.</summary>
    private static HashSet<string> Pictures(string folder) => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(folder, file))]
        : [];

    private static void CopyTree(string from, string to)
    {
        foreach (var file in Pictures(from))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(to, file))!);
            File.Copy(Path.Combine(from, file), Path.Combine(to, file));
        }
    }

    private static string Folder(string relative, [CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, relative));
}
