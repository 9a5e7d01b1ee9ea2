/*
 * Passes the auth store's session changes on to navigation as a plain signed-in flag. It
 * subscribes on construction, so it has to be disposed to stop the store from calling it.
 */
using Quorvane.Api.Session;
using Quorvane.Framework.Navigation;

namespace Quorvane.Game.Shell.Bridges;

public sealed class NavigationAuthBridge : INavigationAuthBridge, IDisposable
{
    private readonly IAuthStore _authStore;

    public NavigationAuthBridge(IAuthStore authStore)
    {
        _authStore = authStore;
        authStore.OnSessionChanged += HandleSessionChanged;
    }

    public event Action<bool>? OnAuthenticationChanged;

    /// <summary>
    /// Asked of the store at each read, so no copy here can go stale.
    /// </summary>
    public bool IsAuthenticated => _authStore.IsLoggedIn;

    public void Dispose() => _authStore.OnSessionChanged -= HandleSessionChanged;

    private void HandleSessionChanged(UserSession session) => OnAuthenticationChanged?.Invoke(session.IsAuthenticated);
}
