using Quorvane.Engine.Scenes;

namespace Quorvane.Framework.Navigation;

public interface INavigationAudioBridge
{
    void PlayBackSound();
}

public interface INavigationAuthBridge
{
    bool IsAuthenticated { get; }

    /// <summary>Raised each time the sign-in state is set, also when a token refresh leaves the player signed in.</summary>
    event Action<bool>? OnAuthenticationChanged;
}

public interface INavigationUIBridge
{
    /// <summary>Shows or hides the screen that covers a scene load.</summary>
    void TransitionPanel(bool show, string routeId);

    void UpdateTransitionProgress(float progress);

    /// <summary>The parent for a window or pop-up. The layers outlive scene loads.</summary>
    SceneObject GetLayer(NavType navType);
}
