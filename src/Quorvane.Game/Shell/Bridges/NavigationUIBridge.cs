/*
 * Forwards navigation's transition calls to the global UI and picks the layer for a route.
 */
using Quorvane.Engine.Scenes;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Shell.Bridges;

public sealed class NavigationUIBridge(IGlobalUIService globalUI) : INavigationUIBridge
{
    public void TransitionPanel(bool show, string routeId) => globalUI.ShowTransition(show, routeId);

    public void UpdateTransitionProgress(float progress) => globalUI.UpdateTransitionProgress(progress);

    /// <summary>
    /// Anything but a popup goes to the window layer, including a NavType added later.
    /// </summary>
    public SceneObject GetLayer(NavType navType) => navType == NavType.Popup ? globalUI.PopupLayer : globalUI.WindowLayer;
}
