using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Quorvane.Game.Tests.Composition;

public sealed partial class FolderImportTests
{
    [GeneratedRegex(@"^namespace ([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace { get; }

    [GeneratedRegex(@"^using (?:static |\w+ = )?(Quorvane[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Using { get; }

    [GeneratedRegex(@"^(?:\w+ )+(?:class|struct|interface|enum|record) (\w+)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType { get; }

    [GeneratedRegex(@"//.*|""[^""\n]*""")]
    private static partial Regex CommentOrText { get; }

    [GeneratedRegex(@"(?<![.\w])[A-Z]\w*")]
    private static partial Regex UnqualifiedName { get; }

    [Fact]
    public void No_two_folders_import_each_other()
    {
        var folders = Sources("src").Concat(Sources("tools")).Where(code => Namespace.IsMatch(code)).ToLookup(code => Captures(Namespace, code).First());
        var owners = folders
            .SelectMany(folder => folder.SelectMany(code => Captures(TopLevelType, code)).Select(type => (Type: type, Folder: folder.Key)))
            .ToLookup(entry => entry.Type, entry => entry.Folder);
        var imports = folders
            .SelectMany(folder => folder.SelectMany(code => Imports(folder.Key, code)).Select(other => (From: folder.Key, To: other)))
            .ToHashSet();

        Assert.Contains(("Quorvane.Engine.UI", "Quorvane.Engine.Scenes"), imports);
        Assert.DoesNotContain(imports, import => import.From != import.To && imports.Contains((import.To, import.From)));

        // A folder sees the types of the folders around it without a using.
        IEnumerable<string> Imports(string folder, string code) => Captures(Using, code)
            .Select(name => folders.Contains(name) ? name : name[..name.LastIndexOf('.')])
            .Concat(UnqualifiedName.Matches(code).SelectMany(name => owners[name.Value]).Where(owner => folder.StartsWith($"{owner}.", StringComparison.Ordinal)));
    }

    private static IEnumerable<string> Captures(Regex pattern, string code) => pattern.Matches(code).Select(match => match.Groups[1].Value);

    private static IEnumerable<string> Sources(string folder, [CallerFilePath] string thisFile = "") => Directory
        .EnumerateFiles(Path.GetFullPath(Path.Combine(thisFile, "../../../..", folder)), "*.cs", SearchOption.AllDirectories)
        .Select(path => CommentOrText.Replace(File.ReadAllText(path), ""));
}
