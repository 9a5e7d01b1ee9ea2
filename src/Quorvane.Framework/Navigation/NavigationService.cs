/*
 * Lets the newest navigation win. NavigateTo checks the route, the sign-in and the history,
 * cancels the navigation before it, and has Open close the old views, obtain the new one and show
 * it. The history changes before the opening starts, but the current route changes only after Show
 * has returned, so an overtaken opening leaves the current route as it was. GoBack hides an
 * additive view or navigates again to the state it popped, and session changes redirect to the
 * login route or resume the route that waited for it.
 */
using Quorvane.Engine.Assets;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Logging;

namespace Quorvane.Framework.Navigation;

/// <summary>Keeps the current route, the history and the route that waits for a sign-in.</summary>
public sealed partial class NavigationService : INavigationService, IDisposable
{
    private readonly NavigationConfig _routeConfigObj;
    private readonly Dictionary<string, RouteDefinition> _routeConfig;
    private readonly INavigationUIBridge _uiBridge;
    private readonly INavigationAuthBridge _authBridge;
    private readonly SceneLoader _scenes;
    private readonly AssetCatalogue _assets;
    private readonly GameClock _clock;
    private readonly Stack<RouteState> _history = new();
    private RouteState _currentState;
    /// <summary>
    /// Set when a guarded route is refused, replaced by a later refusal, and taken by the next
    /// session change whether that is a sign-in or a sign-out.
    /// </summary>
    private RouteState? _pendingState;
    private RouteDefinition? _opening;
    private CancellationTokenSource? _navCts;
    /// <summary>
    /// Set by GoBack just before it calls NavigateTo, so that the route being left is not pushed.
    /// Going from A to B and back must not leave B on the stack.
    /// </summary>
    private bool _isGoingBack;
    private int _requests;

    public NavigationService(
        NavigationConfig config, INavigationUIBridge uiBridge, INavigationAuthBridge authBridge, SceneLoader scenes, AssetCatalogue assets, GameClock clock)
    {
        _routeConfigObj = config;
        _routeConfig = config.ToDictionary();
        _uiBridge = uiBridge;
        _authBridge = authBridge;
        _scenes = scenes;
        _assets = assets;
        _clock = clock;
        authBridge.OnAuthenticationChanged += HandleSessionChanged;
    }

    public string? CurrentRoute => _currentState.RouteId;

    public bool IsOpening => _opening is not null;

    public bool CanGoBack => _history.Count > 0;

    /// <summary>
    /// Also false when nothing is opening: the flag is then null, and null does not equal false.
    /// </summary>
    private bool IsOpeningBase => _opening?.HasFlag(RouteFlags.IsAdditive) == false;

    public async Task NavigateTo(string targetRouteId, string additionalNameScene = "", object? payload = null)
    {
        if (Route(targetRouteId) is not { } route)
        {
            LoggerService.Error($"[Nav] Route {targetRouteId} tidak terdaftar di Config!");
            return;
        }

        // An additive route stands on the one beneath it. Overtaking that one's opening would leave it hidden or dead for good.
        // A navigation asked for during the wait overtakes it, as one asked for later would.
        var request = ++_requests;
        if (route.HasFlag(RouteFlags.IsAdditive) && IsOpeningBase)
        {
            await _clock.WaitUntil(() => !IsOpeningBase);
            // The scene is compared for pages alone, since a window can open over whichever scene
            // is active.
            if (request != _requests || (route.Type == NavType.ScenePage && route.TargetScene + additionalNameScene != _scenes.ActiveSceneName))
                return;
        }

        if (route.HasFlag(RouteFlags.ClearHistory))
        {
            LoggerService.LogDebug($"[Nav] {targetRouteId} is a Root Route. Clearing history stack.");
            _history.Clear();
        }

        var target = new RouteState(targetRouteId, additionalNameScene, payload);
        if (route.HasFlag(RouteFlags.RequiresAuth) && !_authBridge.IsAuthenticated)
        {
            _pendingState = target;
            LoggerService.LogDebug($"Access denied to {targetRouteId}{additionalNameScene}. Redirecting to Login...");
            // The inner call does the rest as a navigation of its own, with its own history entry
            // and cancellation. The suffix and payload stay in the pending state, so the route can
            // later open as it was asked for.
            await NavigateTo(_routeConfigObj.LoginRouteId);
            return;
        }

        // An additive route has one view, so going back from it to itself would be a press that shows nothing.
        var reopens = route.HasFlag(RouteFlags.IsAdditive) && targetRouteId == CurrentRoute;
        // HasFlag is true for any of the flags passed, so one call rules out both kinds. The flags
        // are those of the route being opened, not of the one being left.
        var remembers = !_isGoingBack && !reopens && !route.HasFlag(RouteFlags.IsTransient | RouteFlags.ClearHistory) && CurrentRoute is not null;
        // The current route may already be on top: if going from A to B is overtaken by going to
        // C, A is still current and was pushed for B. Without the comparison, one back press would
        // lead from A to A.
        if (remembers && (!_history.TryPeek(out var top) || top.RouteId != CurrentRoute))
            _history.Push(_currentState);
        _isGoingBack = false;

        _navCts?.Cancel();
        var navigation = _navCts = new CancellationTokenSource();
        // Assigned after the cancel, because the cancelled navigation may run its finally block
        // during that call and reset the field.
        _opening = route;
        try
        {
            await Open(route, target, navigation.Token);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            LoggerService.Exception(exception, $"[Nav] Failed to navigate to {targetRouteId}");
        }
        finally
        {
            // An overtaken navigation can end late. Without this check it would report that
            // nothing is opening while the newer one still is.
            if (_navCts == navigation)
                _opening = null;
        }
    }

    public Task NavigateToInEnv(string routeId, string? env, object? payload = null) => NavigateTo(routeId, $"_{env}", payload);

    public async Task GoBack()
    {
        if (!CanGoBack)
        {
            LoggerService.LogDebug("No history to go back to.");
        }
        else if (HasFlag(CurrentRoute, RouteFlags.BlockBack))
        {
            LoggerService.LogDebug("Back action is blocked for this route.");
        }
        else if (HasFlag(CurrentRoute, RouteFlags.IsAdditive))
        {
            // The state changes before the fade, so that a press or a navigation during it acts on the route beneath.
            var view = GetPanelInstance(CurrentRoute);
            _currentState = _history.Pop();
            // The state has already changed, so a fade that fails or is cancelled is ignored and
            // not thrown at the caller. A missing view counts as already hidden.
            await (view?.Hide() ?? Task.CompletedTask).ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        }
        else
        {
            _isGoingBack = true;
            var previous = _history.Pop();
            LoggerService.LogDebug($"Go back {previous.RouteId}");
            // The id cannot be null here, because a state is pushed only while CurrentRoute is not
            // null. The stored suffix leads back to the same scene variant, and the page gets its
            // payload again.
            await NavigateTo(previous.RouteId!, previous.Environment ?? "", previous.Payload);
        }
    }

    /// <summary>
    /// The order is an opening in progress, then the page's sub panels, then the history. True
    /// means that the press is used up, which includes a press swallowed during an opening and one
    /// that GoBack refuses because of BlockBack.
    /// </summary>
    public async Task<bool> HandleHardwareBack()
    {
        // Going back from a route that is still opening would cancel it half way, and leave a scene without its page.
        if (IsOpening)
            return true;

        if (GetPanelInstance(CurrentRoute) is IPagePanel page && page.TryBackSubPanel())
        {
            LoggerService.LogDebug("[Nav] Back action handled by Page's SubPanel.");
            return true;
        }

        if (!CanGoBack)
            return false;
        LoggerService.LogDebug("[Nav] Back action handled by Route History.");
        await GoBack();
        return true;
    }

    public void Dispose()
    {
        _authBridge.OnAuthenticationChanged -= HandleSessionChanged;
        _navCts?.Dispose();
        _navCts = null;
        ReleaseAllWindows();
    }

    private async Task Open(RouteDefinition route, RouteState target, CancellationToken token)
    {
        // Closing comes before the view is obtained, because a scene load destroys the windows and
        // would cut their fades short.
        if (!route.HasFlag(RouteFlags.IsAdditive))
            await CloseCurrentState(token);
        var view = route.Type == NavType.ScenePage
            ? await HandleSceneNavigation(route, target.Environment, token)
            : await HandleWindowNavigation(route);
        // Loading a window takes no token, and the waits after a scene load ignore it, so an
        // overtaken navigation can get this far. Here it stops before its view receives a payload
        // or is shown.
        token.ThrowIfCancellationRequested();

        if (view is not null)
        {
            (view as IPagePanel)?.SetPayload(target.Payload);
            LoggerService.LogDebug($"[Nav] Navigated to {route.RouteId} with payload: {target.Payload}");

            // A view whose opening is overtaken never becomes a route, so nothing else would ever close it.
            using (token.Register(() => HideUnlessCurrent(route, view)))
                await view.Show(token);
            // Not reached without a view, for example when the scene registered no container in
            // time. The current route then stays what it was.
            _currentState = target;
        }

        LoggerService.LogDebug($"[Nav] Navigated to {route.RouteId}");
    }

    private void HideUnlessCurrent(RouteDefinition route, IViewPanel view)
    {
        // Runs inside the Cancel call of the newer navigation. A route that was reopened while
        // current stays visible, since GoBack can still close it.
        if (route.HasFlag(RouteFlags.IsAdditive) && route.RouteId != CurrentRoute)
            view.SetVisibilityImmediate(false);
    }

    private async Task CloseCurrentState(CancellationToken token)
    {
        // Iterates over a copy, because the dictionary can change while a fade is awaited, and
        // that would break the enumeration.
        foreach (var window in _activeWindows.Values.ToList())
        {
            if (window.IsActive)
                await window.Hide(token);
        }

        _currentSceneContainer?.HideAllPanels();
    }

    private IViewPanel? GetPanelInstance(string? routeId) =>
        string.IsNullOrEmpty(routeId) ? null : _activeWindows.GetValueOrDefault(routeId) ?? _currentSceneContainer?.GetPanel(routeId);

    /// <summary>
    /// A sign-in resumes the pending route or, with none, leads from the login route to the default
    /// one. A sign-in on another route with nothing pending changes nothing.
    /// </summary>
    private void HandleSessionChanged(bool isAuthenticated)
    {
        var pending = _pendingState;
        // Cleared before navigating, because NavigateTo can store a new pending state before it
        // returns, and clearing afterwards would lose it.
        _pendingState = null;
        if (!isAuthenticated)
        {
            if (ShowsGuardedRoute())
                NavigateTo(_routeConfigObj.LoginRouteId).Forget();
        }
        else if (pending is { } state)
        {
            LoggerService.LogDebug($"[Nav] Resuming pending route: {state.RouteId}{state.Environment}");
            NavigateTo(state.RouteId!, state.Environment ?? "", state.Payload).Forget();
        }
        else if (CurrentRoute == _routeConfigObj.LoginRouteId)
        {
            NavigateTo(_routeConfigObj.DefaultRouteId).Forget();
        }
    }

    // Besides the current route, this counts the one that is opening and those that show beneath an additive one.
    private bool ShowsGuardedRoute()
    {
        // Walks down from the current route through the additive ones to the first that is not,
        // which is checked too. With a pop-up over a guarded menu, the second step finds the menu;
        // entries below that are no longer on show.
        foreach (var state in _history.Prepend(_currentState))
        {
            // False when the login route is already opening, which saves a second redirect.
            if (HasFlag(state.RouteId, RouteFlags.RequiresAuth))
                return _opening?.RouteId != _routeConfigObj.LoginRouteId;
            if (!HasFlag(state.RouteId, RouteFlags.IsAdditive))
                break;
        }

        return _opening?.HasFlag(RouteFlags.RequiresAuth) == true;
    }

    /// <summary>
    /// A null id, as before the first route, is answered here because the dictionary throws on a
    /// null key.
    /// </summary>
    private RouteDefinition? Route(string? routeId) => routeId is null ? null : _routeConfig.GetValueOrDefault(routeId);

    private bool HasFlag(string? routeId, RouteFlags flag) => Route(routeId)?.HasFlag(flag) == true;
}
