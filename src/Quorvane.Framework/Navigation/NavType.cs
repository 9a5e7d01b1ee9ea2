namespace Quorvane.Framework.Navigation;

public enum NavType
{
    /// <summary>A page that lives in a scene, which is loaded when it is not the active one.</summary>
    ScenePage = 0,
    Window = 1,
    Popup = 2,
}
