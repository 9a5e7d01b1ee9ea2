/*
 * Obtains the view that a navigation will show. A scene page comes from the container that the
 * loaded scene hands to RegisterView, which ends the wait in HandleSceneNavigation. A window comes
 * from a template that is loaded and instantiated once, then reused until ReleaseAllWindows
 * empties both dictionaries at the start of the next scene load or on disposal.
 */
using Quorvane.Engine.Assets;
using Quorvane.Engine.Platform;
using Quorvane.Framework.Logging;

namespace Quorvane.Framework.Navigation;

// The two steps that produce a route's view: loading its scene, or instantiating its window.
public sealed partial class NavigationService
{
    private const float ContainerTimeoutSeconds = 5;
    private const float SettleSeconds = 2;

    private readonly Dictionary<string, IViewPanel> _activeWindows = [];
    private readonly Dictionary<string, AssetHandle<Template>> _loadedHandles = [];
    private IPageContainer? _currentSceneContainer;
    private TaskCompletionSource<IPageContainer>? _sceneLoadTcs;
    private string? _transitionRoute;

    public void RegisterView(IPageContainer view)
    {
        _currentSceneContainer = view;
        _sceneLoadTcs?.TrySetResult(view);
    }

    private async Task<IViewPanel?> HandleSceneNavigation(RouteDefinition config, string? additionalNameScene, CancellationToken token)
    {
        var scene = config.TargetScene + additionalNameScene;
        // The suffix is part of the name, so "Place" with "_A" and "Place" with "_B" are two
        // scenes, and going from one to the other is a full load. When the scene is already there,
        // its page is returned without a transition.
        if (_scenes.ActiveSceneName == scene && !_scenes.IsLoading)
            return _currentSceneContainer?.GetPanel(config.RouteId);

        // Overlapping loads share one transition, and the newest closes it.
        if (_transitionRoute != config.RouteId)
            _uiBridge.TransitionPanel(true, _transitionRoute = config.RouteId);
        // Set before the load begins, because a container that registers while the scene is still
        // loading would otherwise complete nothing and the wait would run out.
        var registration = _sceneLoadTcs = new TaskCompletionSource<IPageContainer>();
        try
        {
            ReleaseAllWindows();
            // The container of the scene being left is dropped, so the lookup at the end can find
            // only one registered since.
            _currentSceneContainer = null;
            await _scenes.LoadAsync(scene, _uiBridge.UpdateTransitionProgress, token);

            var deadline = _clock.Time + ContainerTimeoutSeconds;
            await _clock.WaitUntil(() => registration.Task.IsCompleted || _clock.Time >= deadline, CancellationToken.None);
            if (!registration.Task.IsCompleted)
            {
                LoggerService.Error($"[Nav] Scene {scene} gagal register container dalam 5 detik!");
                return null;
            }

            await _clock.Delay(SettleSeconds, CancellationToken.None);
        }
        finally
        {
            if (_sceneLoadTcs == registration)
            {
                _transitionRoute = null;
                _uiBridge.TransitionPanel(false, config.RouteId);
            }
        }

        return _currentSceneContainer?.GetPanel(config.RouteId);
    }

    private async Task<IViewPanel?> HandleWindowNavigation(RouteDefinition config)
    {
        // The handle is stored before it is awaited, so a second opening during the load shares
        // it, and ReleaseAllWindows can release it meanwhile.
        if (!_loadedHandles.TryGetValue(config.RouteId, out var handle))
            _loadedHandles[config.RouteId] = handle = _assets.Load<Template>(config.Prefab);
        if (await handle.Loaded is not { } template)
        {
            EngineLog.Error("Gagal memuat template window.");
            return null;
        }

        // A scene load may have released the template meanwhile, and an earlier opening may have made the one instance.
        if (!handle.IsValid)
            return null;
        if (!_activeWindows.TryGetValue(config.RouteId, out var view))
        {
            view = template.Instantiate(_uiBridge.GetLayer(config.Type)).GetComponent<IViewPanel>();
            if (view is null)
                return null;
            // A new window starts hidden, so that its first Show has something to fade in from.
            view.SetVisibilityImmediate(false);
            _activeWindows[config.RouteId] = view;
        }

        // A reused window may lie beneath others opened since.
        view.GameObject.BringToFront();
        return view;
    }

    private void ReleaseAllWindows()
    {
        foreach (var window in _activeWindows.Values)
            window.GameObject.Destroy();
        _activeWindows.Clear();
        foreach (var handle in _loadedHandles.Values)
            handle.Release();
        _loadedHandles.Clear();
        EngineLog.Info("Window assets released; memory cleared for the new scene.");
    }
}
