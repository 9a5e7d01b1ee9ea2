/*
 * Ties redirect names to routes of the game. Each sealed handler hands its name, route and log
 * label to the base class, whose ExecuteAsync logs the step and returns the navigation's own task.
 */
using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Shell.Links;

/// <summary>A redirect target that opens one route.</summary>
public abstract class RouteRedirectHandler(INavigationService navigation, string routeName, string route, string screen) : IRedirectHandler
{
    /// <summary>
    /// The key under which RedirectRouter files the handler, compared exactly, so "shop" would not
    /// find "/shop".
    /// </summary>
    public string RouteName => routeName;

    public Task ExecuteAsync(string payload, CancellationToken ct = default)
    {
        LoggerService.LogDebug($"[{GetType().Name}] Navigating to {screen} screen...");
        return navigation.NavigateTo(route);
    }
}

public sealed class DepositRedirectHandler(INavigationService navigation)
    : RouteRedirectHandler(navigation, "deposit", AppRoutes.Deposit, "Deposit");

public sealed class EventRedirectHandler(INavigationService navigation)
    : RouteRedirectHandler(navigation, "/event", AppRoutes.Referral, "Event (Referral)");

public sealed class ShopRedirectHandler(INavigationService navigation)
    : RouteRedirectHandler(navigation, "/shop", AppRoutes.EnterRegion, "Shop / Enter Region");
