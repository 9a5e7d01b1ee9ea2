using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Quorvane.Engine.Scenes;
using Quorvane.Game.Features.MainMenu;

namespace Quorvane.Game.Tests.Composition;

/// <summary>
/// Templates wire clicks to the methods that views expose, and views never subscribe to a click themselves: a view that did could
/// not tell what a template had wired to the same button, and a template could not see what the button does.
/// </summary>
public sealed partial class ClickWiringTests
{
    // An assignment to OnClick, a subscription or an unsubscription; not a comparison, and not a method whose name begins so.
    [GeneratedRegex(@"\bOnClick\s*(?:[-+]?=)(?!=)")]
    private static partial Regex ClickSubscription { get; }

    [GeneratedRegex(@"\b(?:class|record) (\w+)")]
    private static partial Regex DeclaredType { get; }

    [GeneratedRegex(@"//.*|""[^""\n]*""")]
    private static partial Regex CommentOrText { get; }

    [Fact]
    public void No_view_subscribes_to_a_click()
    {
        var views = typeof(MainMenuPageView).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)))
            .Select(type => type.Name.Split('`')[0])
            .ToHashSet();
        Assert.Contains(nameof(MainMenuPageView), views);

        var root = Source("src/Quorvane.Game");
        var offences =
            from path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            let lines = File.ReadAllLines(path).Select(line => CommentOrText.Replace(line, "")).ToArray()
            where lines.SelectMany(line => DeclaredType.Matches(line)).Any(type => views.Contains(type.Groups[1].Value))
            from numbered in lines.Select((line, index) => (Line: line, Number: index + 1))
            where ClickSubscription.IsMatch(numbered.Line)
            select $"{Path.GetRelativePath(root, path)}:{numbered.Number}: {numbered.Line.Trim()}";

        var found = offences.ToList();
        Assert.True(found.Count == 0, $"Views that subscribe to a click, which their template should wire:\n{string.Join('\n', found)}");
    }

    [Theory]
    [InlineData("        Buy.OnClick += OnClickBuyAnimal;", true)]
    [InlineData("        Owner.OnClick -= Copy;", true)]
    [InlineData("        OnClick = listener;", true)]
    [InlineData("        if (OnClick == null)", false)]
    [InlineData("    public void OnClickBuyAnimal() => Tapped();", false)]
    public void A_subscription_is_told_from_a_name_that_only_looks_like_one(string line, bool isSubscription) =>
        Assert.Equal(isSubscription, ClickSubscription.IsMatch(line));

    private static string Source(string folder, [CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(thisFile, "../../../..", folder));
}
