/*
 * Tests the session store on fake secret storage and a fake clock: how it numbers its sessions,
 * and what is left after signing out.
 */
using Quorvane.Api.Session;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Backend;

public sealed class AuthStoreTests
{
    private readonly FakePlatform _platform = new();
    private readonly AuthStore _store;

    public AuthStoreTests() => _store = new AuthStore(_platform.Secrets, _platform.WallClock);

    [Fact]
    public void TheGenerationTellsSessionsApartButNotRefreshes()
    {
        var seen = new List<int>();
        _store.OnSessionChanged += _ => seen.Add(_store.Generation);

        _store.SetSession("access-1", "refresh", 3600);
        _store.SetSession("access-2", "refresh", 3600);
        _store.ClearSession();
        _store.SetSession("access-3", "refresh", 3600);

        // The first session is 1 and its refresh stays 1; clearing makes 2 and the next session 3.
        Assert.Equal([1, 1, 2, 3], seen);
    }

    [Fact]
    public void SigningOutForgetsTheStoredTokenEvenWhenAListenerFails()
    {
        _store.SetSession("access", "refresh", 3600);
        Assert.Equal("refresh", _platform.Secrets.GetString("auth-token"));
        // The exception leaves through ClearSession, so the session and its token must be gone
        // whether or not the listeners finish.
        _store.OnSessionChanged += _ => throw new InvalidOperationException();

        Assert.Throws<InvalidOperationException>(_store.ClearSession);

        Assert.False(_store.IsLoggedIn || _platform.Secrets.HasKey("auth-token"));
    }
}
