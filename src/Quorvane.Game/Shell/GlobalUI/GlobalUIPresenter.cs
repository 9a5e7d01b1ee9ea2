/*
 * Calls from the screens and the request pipeline are forwarded to one GlobalUIView, and the only
 * state kept here besides it is the answer to the network prompt. ShowNetworkErrorPromptAsync
 * shows the panel and hands out a task, which the view's reload button completes through
 * ResolvePrompt. For that the constructor gives the view this object before anything can be shown
 * through it.
 */
using Quorvane.Api.Http;
using Quorvane.Engine.Scenes;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Shell.GlobalUI;

/// <summary>The one way to the overlay, for the screens and for the request pipeline alike.</summary>
public sealed class GlobalUIPresenter : IGlobalUIService, IApiErrorHandler
{
    private readonly GlobalUIView _view;
    private TaskCompletionSource<bool>? _userDecisionTcs;

    public GlobalUIPresenter(GlobalUIView view)
    {
        _view = view;
        view.SetService(this);
        view.HideAll();
    }

    public SceneObject WindowLayer => _view.WindowLayer;

    public SceneObject PopupLayer => _view.PopupLayer;

    public void ShowLoading(string message = "") => _view.SetLoading(true, message);

    public void HideLoading() => _view.SetLoading(false, "");

    public void ShowTransition(bool active, string targetScene) => _view.SetTransition(active, targetScene);

    public void UpdateTransitionProgress(float progress) => _view.UpdateTransitionProgress(progress);

    public void ShowAlert(string title, string message) => _view.DisplayAlert(title, message);

    public void HideAlert() => _view.HideAlert();

    public void ShowNetworkError() => _view.ShowNetworkError();

    /// <summary>Every request that waits on the prompt shares the one decision.</summary>
    public Task<bool> ShowNetworkErrorPromptAsync()
    {
        _view.ShowNetworkError();
        // A source already answered is replaced, so a request that fails again after a retry waits
        // for a new press instead of receiving the old answer.
        if (_userDecisionTcs is not { Task.IsCompleted: false })
            _userDecisionTcs = new TaskCompletionSource<bool>();
        return _userDecisionTcs.Task;
    }

    /// <summary>
    /// Does nothing when no prompt was ever raised, and ignores a second answer to the same one.
    /// </summary>
    public void ResolvePrompt(bool shouldRetry) => _userDecisionTcs?.TrySetResult(shouldRetry);

    public void ShowMaintenance() => _view.ShowMaintenance();

    public void ShowUpdateRequired() => _view.ShowForceUpdate();

    public void ShowServerError() => _view.ShowServerError();

    public void ShowAccountCollide() => _view.ShowAccountCollide();

    public void ShowDepositSuccess(bool active, double? shopBalance = null) => _view.SetDepositSuccess(active, shopBalance);
}
