/*
 * Exercises the profile page: changing the name, choosing an avatar, and opening the page while
 * the client holds no user. Each test plays in its own game from the main menu. The checks pair
 * what the page shows with what the server stored and how many requests it took, since a page
 * could show a value that was never sent.
 */
using Quorvane.Api.Users;
using Quorvane.Art.Pictures;
using Quorvane.Engine.Input;
using Quorvane.Engine.UI;
using Quorvane.Game.Domain;
using Quorvane.Sandbox.Server.Faults;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Account;

public sealed class ProfileTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.AtMainMenu();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewNameIsSentOnceAndShowsOnThePageAndTheTopBar(bool byEnter)
    {
        _game.Click("Profile");
        _game.Click("Change name");
        _game.WaitForControl("Your new name");
        _game.Type("Zoë");
        if (byEnter)
        {
            _game.Press(Key.Enter);
            // The second Enter must not send the name again; Hammer puts the same question to the
            // button.
            _game.Press(Key.Enter);
        }
        else
        {
            _game.Hammer("Save");
        }

        _game.PlayUntil(() => _game.TextOf("Profile name") == "Zoë" && _game.CanClick("Change name"));
        Assert.False(_game.Sees("Juniper"));
        Assert.False(_game.Sees("Failed"));
        Assert.Equal(("Zoë", 1, AppRoutes.Profile), (_game.Veteran.Username, _game.Sent("/users/username"), _game.Route));
    }

    [Fact]
    public void ANameThatIsNotAcceptedLeavesTheOldOne()
    {
        _game.Server.Faults.Always("/users/username", Fault.Refuse(409, "Somebody has that name."));
        _game.Click("Profile");
        _game.Click("Change name");
        _game.Fill("Your new name", "Taken");
        _game.Click("Save");

        _game.ExpectFailure("Somebody has that name.");
        _game.WaitForControl("Change name");
        Assert.Equal(("Juniper", 1), (_game.TextOf("Profile name"), _game.Sent("/users/username")));
    }

    [Fact]
    public void OnlyAnAvatarThatDiffersIsSent()
    {
        _game.Click("Profile");
        // Null confirms the avatar already selected, and Avatar 3 picks the current one by hand.
        // Neither may send anything, which the single request counted at the end confirms.
        foreach (var choice in new[] { null, "Avatar 3" })
        {
            _game.Click("Change avatar");
            if (choice is not null)
                _game.Click(choice);
            _game.Click("Use this one");
            _game.PlayUntil(() => !_game.Sees("Use this one"));
        }

        _game.Click("Change avatar");
        _game.Click("Avatar 7");
        _game.Hammer("Use this one");

        // The captions count from one and the list from zero, so Avatar 7 is at index 6.
        _game.PlayUntil(() => _game.Find<Image>("Profile avatar").Sprite == Avatars.All[6].Sprite);
        Assert.Equal(("7", 1), (_game.Veteran.AvatarId, _game.Sent("/users/avatar")));
    }

    [Fact]
    public void WithoutAUserItOpensEmptyAndCatchesUpAtTheNextShowing()
    {
        var users = _game.Resolve<IUserRepository>();
        // Only the client's copy is cleared; the account stays on the server, so GetUserData can
        // bring it back below.
        _game.Do(users.ClearData);
        _game.Click("Profile");
        _game.WaitForRoute(AppRoutes.Profile);
        Assert.Equal(("", ""), (_game.TextOf("Profile name"), _game.TextOf("Game id")));

        _game.Click("Close");
        // The page has to be gone before the user is loaded, because it is the next showing that
        // must pick the data up.
        _game.PlayUntil(() => !_game.Sees("Change name"));
        _game.Await(() => users.GetUserData());
        _game.Click("Profile");
        _game.WaitForRoute(AppRoutes.Profile);
        Assert.Equal(("Juniper", _game.Veteran.GameId), (_game.TextOf("Profile name"), _game.TextOf("Game id")));
    }
}
