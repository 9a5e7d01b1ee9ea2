/*
 * Holds the name field to the same rules in both places where it appears, the newcomer's first
 * prompt and the name change on the profile. Blank names must send nothing, and a pasted name must
 * be cut to the limit before its single request.
 */
using Quorvane.Engine.Input;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Testing;
using static Quorvane.Game.Tests.MainMenu.MenuPlay;

namespace Quorvane.Game.Tests.Account;

public sealed class NameFieldTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_name_is_sent_from_where_it_was_typed_and_a_long_paste_is_held_to_what_the_backend_keeps(bool isFirstPrompt)
    {
        using var game = isFirstPrompt ? SignedIn(PracticeAccounts.Newcomer) : GameHarness.AtMainMenu();
        var (field, save) = isFirstPrompt ? ("Your name", "That's me!") : ("Your new name", "Save");
        if (!isFirstPrompt)
        {
            game.Click("Profile");
            game.Click("Change name");
        }

        // The empty case matters as much as the spaces: Enter must be ignored for both and the
        // hint must explain why.
        foreach (var blank in (string[])["", "   "])
        {
            game.Fill(field, blank);
            game.Press(Key.Enter);
            game.Advance(1);
            Assert.Equal((0, false, false), (game.Sent("/users/username"), game.Sees("Failed"), game.CanClick(save)));
            Assert.Equal("Type a name first.", game.TextOf("Name hint"));
        }

        // Ten letters four times make 40 characters, so exactly the first 20 should survive.
        var pasted = string.Concat(Enumerable.Repeat("Wilhelmina", 4));
        game.Platform.Text = pasted;
        game.Fill(field, "");
        game.Press(Key.V, KeyModifiers.Control);
        Assert.Equal("20 characters is the most a name can have.", game.TextOf("Name hint"));
        game.Click(save);

        // The prompt decides which of the two accounts is renamed, so either one ends the wait.
        game.PlayUntil(() => game.Veteran.Username == pasted[..20] || game.Server.Inspect(PracticeAccounts.Newcomer).Username == pasted[..20], "the name");
        game.Advance(0.5f);
        Assert.False(game.Sees("Failed"));
        Assert.Equal(1, game.Sent("/users/username"));
    }
}
