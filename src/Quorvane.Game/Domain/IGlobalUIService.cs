using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Domain;

/// <summary>What lies over every screen: the loading overlay, the scene-load screen, the alert and the issue panels.</summary>
public interface IGlobalUIService
{
    /// <summary>The parent of every window.</summary>
    SceneObject WindowLayer { get; }

    /// <summary>The parent of every pop-up.</summary>
    SceneObject PopupLayer { get; }

    /// <summary>Shows the overlay, or replaces its text.</summary>
    void ShowLoading(string message = "");

    /// <summary>Hides the overlay, however often it was shown.</summary>
    void HideLoading();

    /// <param name="targetScene">The id of the route being loaded.</param>
    void ShowTransition(bool active, string targetScene);

    /// <param name="progress">From 0 to 1.</param>
    void UpdateTransitionProgress(float progress);

    /// <summary>Returns at once. The alert stays until it is closed; a second call replaces its texts.</summary>
    void ShowAlert(string title, string message);

    void HideAlert();

    void ShowNetworkError();

    /// <summary>Shows the network panel and ends with the player's choice, true to retry.</summary>
    Task<bool> ShowNetworkErrorPromptAsync();

    /// <summary>Answers the network prompt. Does nothing while none is pending.</summary>
    void ResolvePrompt(bool shouldRetry);

    void ShowMaintenance();

    void ShowUpdateRequired();

    void ShowServerError();

    /// <param name="shopBalance">The shop balance that the deposit has made, to be shown with it.</param>
    void ShowDepositSuccess(bool active, double? shopBalance = null);
}
