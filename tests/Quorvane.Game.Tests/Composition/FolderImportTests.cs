/*
 * Reads the C# sources under src and tools, treats each namespace as a folder, and fails if
 * folders import one another in a ring. Sources yields the text without comments and strings, and
 * the regexes pull out namespaces, usings and types, which the test turns into a set of from-to
 * pairs. Cycles groups the folders that reach one another, using Reach, and names one ring per
 * group with WayBack. A second test feeds Cycles small hand-written graphs.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Quorvane.Game.Tests.Composition;

public sealed partial class FolderImportTests
{
    [GeneratedRegex(@"^namespace ([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace { get; }

    /// <summary>
    /// A static using, or an alias for a type, captures the type's full name, such as
    /// Quorvane.A.B.Type; no folder has that name, so Imports shortens it to Quorvane.A.B.
    /// </summary>
    [GeneratedRegex(@"^using (?:static |\w+ = )?(Quorvane[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Using { get; }

    /// <summary>
    /// Matches only at the start of a line, so indented nested types are left out. The greedy
    /// modifiers swallow "record" in "public record struct P", which captures P.
    /// </summary>
    [GeneratedRegex(@"^(?:\w+ )+(?:class|struct|interface|enum|record) (\w+)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType { get; }

    [GeneratedRegex(@"//.*|""[^""\n]*""")]
    private static partial Regex CommentOrText { get; }

    [GeneratedRegex(@"(?<![.\w])[A-Z]\w*")]
    private static partial Regex UnqualifiedName { get; }

    [Fact]
    public void No_folders_import_each_other_round_a_cycle()
    {
        var folders = Sources("src").Concat(Sources("tools")).Where(code => Namespace.IsMatch(code)).ToLookup(code => Captures(Namespace, code).First());
        var owners = folders
            .SelectMany(folder => folder.SelectMany(code => Captures(TopLevelType, code)).Select(type => (Type: type, Folder: folder.Key)))
            .ToLookup(entry => entry.Type, entry => entry.Folder);
        var imports = folders
            .SelectMany(folder => folder.SelectMany(code => Imports(folder.Key, code)).Select(other => (From: folder.Key, To: other)))
            .ToHashSet();

        // A known import must be found, or a scan that matched nothing would pass the next check.
        Assert.Contains(("Quorvane.Engine.UI", "Quorvane.Engine.Scenes"), imports);
        Assert.Empty(Cycles(imports));

        // A folder sees the types of the folders around it without a using.
        IEnumerable<string> Imports(string folder, string code) => Captures(Using, code)
            .Select(name => folders.Contains(name) ? name : name[..name.LastIndexOf('.')])
            .Concat(UnqualifiedName.Matches(code).SelectMany(name => owners[name.Value]).Where(owner => folder.StartsWith($"{owner}.", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("A>B B>A", "A → B → A")]
    [InlineData("A>B B>C C>A C>D", "A → B → C → A")]
    [InlineData("A>B B>C A>C A>A", "")]
    [InlineData("A>B B>A C>D D>E E>C", "A → B → A | C → D → E → C")]
    public void A_cycle_is_named_through_every_folder_on_it(string edges, string cycles)
    {
        var imports = edges.Split(' ').Select(edge => (edge[..edge.IndexOf('>')], edge[(edge.IndexOf('>') + 1)..])).ToHashSet();

        Assert.Equal(cycles, string.Join(" | ", Cycles(imports)));
    }

    /// <summary>One cycle through each group of folders that reach one another (a strongly connected component), named from its first folder.</summary>
    private static List<string> Cycles(HashSet<(string From, string To)> imports)
    {
        // Self-imports are dropped, so A>A makes no ring. The lookup gives an empty sequence for a
        // folder that imports nothing.
        var next = imports.Where(import => import.From != import.To).ToLookup(import => import.From, import => import.To);
        var folders = imports.SelectMany(import => new[] { import.From, import.To }).Distinct().Order(StringComparer.Ordinal).ToList();
        var cycles = new List<string>();
        var grouped = new HashSet<string>();
        // The filter runs lazily as the loop goes, so it sees the folders grouped in earlier
        // rounds and a group is named once.
        foreach (var folder in folders.Where(folder => !grouped.Contains(folder)))
        {
            var reached = Reach(folder, next);
            // In A>B B>C C>A C>D, A reaches D but D does not reach A, so D stays out of the group.
            var group = reached.Where(other => Reach(other, next).Contains(folder)).ToHashSet();
            grouped.UnionWith(group);
            if (group.Count > 1)
                cycles.Add(string.Join(" → ", WayBack(folder, group, next)));
        }

        return cycles;
    }

    private static HashSet<string> Reach(string from, ILookup<string, string> next)
    {
        var reached = new HashSet<string> { from };
        var todo = new Stack<string>([from]);
        while (todo.TryPop(out var folder))
        {
            foreach (var other in next[folder].Where(reached.Add))
                todo.Push(other);
        }

        return reached;
    }

    // The shortest way from the folder back to itself within its group, found breadth first.
    private static List<string> WayBack(string folder, HashSet<string> group, ILookup<string, string> next)
    {
        var cameFrom = new Dictionary<string, string>();
        var todo = new Queue<string>([folder]);
        while (todo.TryDequeue(out var current))
        {
            foreach (var other in next[current].Where(group.Contains).Order(StringComparer.Ordinal))
            {
                if (other == folder)
                {
                    var way = new List<string> { folder };
                    // Walks back from the last folder, inserting behind the first: the list grows
                    // A C, then A B C, before the closing A.
                    for (var step = current; step != folder; step = cameFrom[step])
                        way.Insert(1, step);
                    way.Add(folder);
                    return way;
                }

                // The first predecessor is kept, which in a breadth-first search lies on a
                // shortest way.
                if (cameFrom.TryAdd(other, current))
                    todo.Enqueue(other);
            }
        }

        throw new InvalidOperationException($"{folder} has no way back to itself.");
    }

    private static IEnumerable<string> Captures(Regex pattern, string code) => pattern.Matches(code).Select(match => match.Groups[1].Value);

    /// <summary>
    /// The compiler fills in thisFile with this file's path; four steps up lead to the folder that
    /// holds src, tools and tests.
    /// </summary>
    private static IEnumerable<string> Sources(string folder, [CallerFilePath] string thisFile = "") => Directory
        .EnumerateFiles(Path.GetFullPath(Path.Combine(thisFile, "../../../..", folder)), "*.cs", SearchOption.AllDirectories)
        .Select(path => CommentOrText.Replace(File.ReadAllText(path), ""));
}
