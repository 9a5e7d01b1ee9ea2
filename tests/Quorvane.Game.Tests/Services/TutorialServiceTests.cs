/*
 * Plays a three-step tutorial against the test class itself, which acts as the view. Each dialog
 * adds its text to _seen and Hide adds a full stop, so one string records what was shown and in
 * which order.
 */
using Quorvane.Game.Features.Tutorial;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Services;

public sealed class TutorialServiceTests : ITutorialView
{
    private static readonly TutorialSequence Sequence = new() { TutorialId = "Intro", DialogSteps = ["a", "b", "c"] };

    private readonly MemoryStore _preferences = new();
    private string _seen = "";
    /// <summary>
    /// The dialog with this text answers false, which means skip; null matches no text, so the
    /// tutorial runs to its end.
    /// </summary>
    private string? _skipAt;

    [Theory]
    [InlineData(null, "abc.")]
    [InlineData("b", "ab.")]
    public async Task PlaysOnceToTheEndOrToASkip(string? skipAt, string seen)
    {
        _skipAt = skipAt;
        var service = new TutorialService(this, _preferences);

        await service.PlayTutorial(Sequence, CancellationToken.None);
        // The second call must add nothing to _seen. A skip at "b" gives "ab." and still stores 1,
        // so a skipped tutorial counts as completed too.
        await service.PlayTutorial(Sequence, CancellationToken.None);

        Assert.Equal((seen, 1), (_seen, _preferences.GetInt("Intro")));
    }

    [Fact]
    public async Task ACancelledTutorialIsNotCompleted()
    {
        var service = new TutorialService(this, _preferences);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => service.PlayTutorial(Sequence, new CancellationToken(true)));
        // The token is cancelled from the start, yet the first dialog is still asked for, hence
        // "a". There is no full stop, because Hide is not called.
        Assert.Equal(("a", false, false), (_seen, service.IsTutorialCompleted("Intro"), _preferences.HasKey("Intro")));
    }

    Task<bool> ITutorialView.ShowDialogAsync(string text, CancellationToken ct)
    {
        _seen += text;
        return ct.IsCancellationRequested ? Task.FromCanceled<bool>(ct) : Task.FromResult(text != _skipAt);
    }

    void ITutorialView.Hide() => _seen += ".";
}
