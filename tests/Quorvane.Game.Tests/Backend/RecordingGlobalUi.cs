/*
 * Adds a short word to Shown for each panel asked for, so that tests can compare which panels came
 * and in what order. The network prompt is answered by Choice, which a test can replace to grant a
 * retry or to hold the answer back. The other members throw, so an unexpected call does not pass
 * unnoticed.
 */
using Quorvane.Api.Http;
using Quorvane.Engine.Scenes;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Tests.Backend;

/// <summary>Notes the panels that the backend client asks for. It has no business with the rest of the global UI.</summary>
internal sealed class RecordingGlobalUi : IApiErrorHandler, IGlobalUIService
{
    public List<string> Shown { get; } = [];

    /// <summary>The player's answer to the network prompt.</summary>
    public Func<Task<bool>> Choice { get; set; } = () => Task.FromResult(false);

    public SceneObject WindowLayer => throw new NotSupportedException();

    public SceneObject PopupLayer => throw new NotSupportedException();

    public Task<bool> ShowNetworkErrorPromptAsync()
    {
        // Noted before Choice is asked, so a test can wait for the prompt while its answer is
        // still pending.
        Shown.Add("network");
        return Choice();
    }

    public void ShowMaintenance() => Shown.Add("maintenance");

    public void ShowUpdateRequired() => Shown.Add("update");

    public void ShowServerError() => Shown.Add("server");

    /// <summary>
    /// The balance is not kept; a call with false still leaves a trace, as "no deposit".
    /// </summary>
    public void ShowDepositSuccess(bool active, double? shopBalance = null) => Shown.Add(active ? "deposit" : "no deposit");

    public void ShowLoading(string message) => throw new NotSupportedException();

    public void HideLoading() => throw new NotSupportedException();

    public void ShowTransition(bool active, string targetScene) => throw new NotSupportedException();

    public void UpdateTransitionProgress(float progress) => throw new NotSupportedException();

    public void ShowAlert(string title, string message) => throw new NotSupportedException();

    public void HideAlert() => throw new NotSupportedException();

    public void ShowNetworkError() => throw new NotSupportedException();

    public void ResolvePrompt(bool shouldRetry) => throw new NotSupportedException();
}
