namespace Quorvane.Framework.Navigation;

/// <summary>
/// Moves between routes. No task of it faults: failures are logged, and a newer navigation cancels an older one.
/// Only an additive route waits for the route beneath it to open, and is dropped if it is a page of the scene that was left.
/// </summary>
public interface INavigationService
{
    /// <summary>The route last shown completely; null before the first.</summary>
    string? CurrentRoute { get; }

    /// <summary>A route is on its way and has not become the current one yet.</summary>
    bool IsOpening { get; }

    Task GoBack();

    bool CanGoBack { get; }

    /// <summary>False when there is nothing to go back to.</summary>
    Task<bool> HandleHardwareBack();

    Task NavigateTo(string targetRouteId, string additionalNameScene = "", object? payload = null);

    Task NavigateToInEnv(string routeId, string? env, object? payload = null);

    void RegisterView(IPageContainer view);
}
