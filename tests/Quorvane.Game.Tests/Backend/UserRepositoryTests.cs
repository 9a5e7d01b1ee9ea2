/*
 * Checks the cached user record: when it is fetched, what changes it and what subscribers hear.
 * Each test starts signed in with nothing cached, and _announced takes the username from each
 * OnUserDataUpdated, or null when the record is gone. Some tests hold an answer back so that a
 * purchase or a change of player can overtake it.
 */
using Quorvane.Api.Users;
using Quorvane.Sandbox.Server.Accounts;
using Quorvane.Sandbox.Server.Faults;

namespace Quorvane.Game.Tests.Backend;

public sealed class UserRepositoryTests : IDisposable
{
    private readonly BackendHarness _h = BackendHarness.SignedIn();
    private readonly List<string?> _announced = [];

    public UserRepositoryTests() => _h.Users.OnUserDataUpdated += user => _announced.Add(user?.Username);

    public void Dispose() => _h.Dispose();

    [Fact]
    public void LoadsOnceAndAnnouncesEveryChange()
    {
        _h.Users.UpdateCachedUser(_ => Assert.Fail("There is no record yet."));
        var user = _h.Await(() => _h.Users.GetUserData())!;
        var name = user.Username;
        Assert.Same(user, _h.Await(() => _h.Users.GetUserData()));
        // The rename alters the cached object in place; only the forced reload below replaces it
        // with another.
        Assert.Same(user, _h.Await(() => _h.Users.UpdateUsername("Robin")));
        Assert.Equal("2", _h.Await(() => _h.Users.UpdateAvatar("2"))!.AvatarId);
        Assert.NotSame(user, _h.Await(() => _h.Users.GetUserData(forceRefresh: true)));
        Assert.True(_h.Await(() => _h.Users.DeactivateUser("bye")).IsSuccess);

        // One entry each for the load, the rename, the avatar, the forced reload and the
        // deactivation. The read from the cache adds none.
        Assert.Equal([name, "Robin", "Robin", "Robin", null], _announced);
        Assert.Equal((2, null), (_h.Sent("/users"), _h.Users.CurrentUser));
    }

    [Fact]
    public void ARefusalChangesNothing()
    {
        var name = _h.Await(() => _h.Users.GetUserData())!.Username;
        // A refusal inside an HTTP 200; the star takes in the paths under /users too.
        _h.Server.Faults.Always("/users*", Fault.Refuse(200, "No."));

        Assert.Equal("No.", Assert.Throws<ApiException>(() => _h.Await(() => _h.Users.UpdateUsername("Robin"))).Message);
        Assert.Throws<ApiException>(() => _h.Await(() => _h.Users.GetUserData(forceRefresh: true)));
        // Unlike the update and the reload, which throw, this call hands the failed answer back.
        Assert.False(_h.Await(() => _h.Users.DeactivateUser("bye")).IsSuccess);

        Assert.Equal(name, _h.Users.CurrentUser!.Username);
        Assert.Equal([name], _announced);
    }

    [Fact]
    public void ASuccessWithoutARecordKeepsTheCachedOne()
    {
        var user = _h.Await(() => _h.Users.GetUserData())!;
        _h.Server.Faults.Once("/users", Fault.Answer(200, """{"status":"success"}"""));

        Assert.Same(user, _h.Await(() => _h.Users.GetUserData(forceRefresh: true)));
        Assert.Same(user, _h.Users.CurrentUser);
        // The reload that brought no record still announces the cached one a second time.
        Assert.Equal([user.Username, user.Username], _announced);
    }

    [Fact]
    public void ARecordThatAPurchaseOvertookDoesNotBringTheOldBalanceBack()
    {
        _h.Await(() => _h.Users.GetUserData());
        var gate = _h.Server.Faults.Hold("/users");
        var late = _h.Do(() => _h.Users.GetUserData(forceRefresh: true));
        _h.WaitFor(() => gate.Arrivals == 1);
        // Server and cache both move to 7 after the reload has reached the server, so its answer
        // must not restore the balance from before.
        _h.Server.Arrange(PracticeAccounts.Veteran, player => player.ShopBalance = 7);
        _h.Users.UpdateCachedUser(user => user.BalanceShop!.CurrentBalance = 7);

        gate.Release();

        Assert.Equal(7, _h.Result(late)!.BalanceShop!.CurrentBalance);
    }

    [Fact]
    public void ALateAnswerIsNotCachedForTheNextPlayer()
    {
        var gate = _h.Server.Faults.Hold("/users*");
        // Both are started while the first player's session is current, one to load and one to
        // rename.
        var late = _h.Do(() => new[] { _h.Users.GetUserData(), _h.Users.UpdateUsername("Robin") });
        _h.WaitFor(() => gate.Arrivals == 2);
        _h.Do(_h.Store.ClearSession);
        _h.Users.ClearData();
        _h.SignIn(PracticeAccounts.Newcomer);

        gate.Release();

        // The late calls are cancelled instead of returning the first player's data, and nobody is
        // told of a change.
        Assert.All(late, request => Assert.ThrowsAny<OperationCanceledException>(() => _h.Result(request)));
        Assert.Empty(_announced);
        // A record cached by mistake would show up here as the wrong GameId.
        Assert.Equal(_h.Server.Inspect(PracticeAccounts.Newcomer).GameId, _h.Await(() => _h.Users.GetUserData())!.GameId);
    }
}
