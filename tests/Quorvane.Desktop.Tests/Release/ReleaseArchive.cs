using System.Formats.Tar;
using System.IO.Compression;
using Quorvane.Desktop.Tests.Harness;

namespace Quorvane.Desktop.Tests.Release;

/// <summary>One archive that <c>./package</c> made, unpacked into a folder of the test's own as a player would unpack it.</summary>
public sealed class ReleaseArchive : IDisposable
{
    private readonly ScratchFolder _folder = new();

    private ReleaseArchive(string product, string runtime)
    {
        var name = $"{product}-*-{runtime}.{(runtime.StartsWith("linux", StringComparison.Ordinal) ? "tar.gz" : "zip")}";
        // The version follows the product's name, so that the client's pattern leaves out the practice build.
        var archive = Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, name).SingleOrDefault(path => char.IsAsciiDigit(Path.GetFileName(path)[product.Length + 1]))
            : null;
        Assert.True(archive is not null, $"There is no {name} in {Folder}. Run ./package first.");
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            ZipFile.ExtractToDirectory(archive, Root);
        }
        else
        {
            using var packed = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
            TarFile.ExtractToDirectory(packed, Root, overwriteFiles: false);
        }
    }

    /// <summary>Where <c>./package</c> leaves the archives.</summary>
    public static string Folder => Path.Combine(RepositoryRoot, "artifacts", "release");

    /// <summary>Where window tests leave the pictures they took, for a person to look at.</summary>
    public static string Screenshots => Directory.CreateDirectory(Path.Combine(RepositoryRoot, "artifacts", "screenshots")).FullName;

    /// <summary>The folder that holds what the archive held.</summary>
    public string Root => _folder.Path;

    private static string RepositoryRoot
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "package")))
                folder = folder.Parent;
            return folder?.FullName ?? throw new InvalidOperationException("The tests run outside the repository.");
        }
    }

    public static ReleaseArchive Unpack(string product, string runtime) => new(product, runtime);

    /// <summary>A file's path in the archive, after failing the test unless it is there.</summary>
    public string Has(string relative)
    {
        var path = Path.Combine(Root, relative);
        Assert.True(File.Exists(path), $"The archive lacks {relative}.");
        return path;
    }

    public void Dispose() => _folder.Dispose();
}
