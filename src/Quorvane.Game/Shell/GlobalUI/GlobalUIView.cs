/*
 * The presenter drives this view, which switches panels on and off, plays their sounds and
 * animates the loading bar. SetTransition starts and ends a load: it runs ProgressLoop, which
 * eases the bar towards the target that UpdateTransitionProgress sets, and adds the wipes when the
 * game scene is entered or left. The network panel's reload button reports back through the
 * service given to SetService. Construct must have run before any method that plays a sound or
 * opens a page.
 */
using System.Globalization;
using Quorvane.Api.Config;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Shell.GlobalUI;

/// <summary>What lies over every scene for the whole run: the window layers, the loading screens, the alert and the issue panels.</summary>
public sealed class GlobalUIView : Component
{
    /// <summary>
    /// Progress from here up counts as complete: 0.9 becomes a target of 1, while 0.89 stays 0.89.
    /// </summary>
    private const float LoadedProgress = 0.9f;
    /// <summary>
    /// How fast the bar closes the gap to its target. A frame of 0.02 covers 5 × 0.02, a tenth of
    /// what is left: from 0 towards 1 it shows 0.1, then 0.19.
    /// </summary>
    private const float ProgressRate = 5;

    private IApiConfig _apiConfig = null!;
    private IAudioService _audioService = null!;
    private IExternalBrowser _browser = null!;
    private IGlobalUIService? _service;
    private CancellationTokenSource? _loopCts;
    private Tween? _finalFill;
    private float _targetProgress;
    /// <summary>
    /// The route of the latest SetTransition call. While a new load begins, it still names the
    /// scene being left.
    /// </summary>
    private string _currentScene = "";
    private bool _isTransitioning;

    public required Widget WindowLayer { get; init; }

    public required Widget PopupLayer { get; init; }

    public required Widget LoadingFullPanel { get; init; }

    public required Wipe TransitionInAnim { get; init; }

    public required Wipe TransitionOutAnim { get; init; }

    public required Image ProgressBar { get; init; }

    public required Label ProgressText { get; init; }

    public required Dialog DepositSuccessPanel { get; init; }

    /// <summary>The shop balance that the deposit has made, on the deposit-success panel.</summary>
    public required Label DepositBalance { get; init; }

    /// <summary>Holds <see cref="DepositBalance"/>; hidden when the push gave none to show.</summary>
    public required Widget DepositBalanceLine { get; init; }

    public required Widget LoadingOverlay { get; init; }

    public required Label LoadingText { get; init; }

    public required Dialog AlertPanel { get; init; }

    public required Label AlertMessage { get; init; }

    public required Dialog AccountCollidePanel { get; init; }

    public required Dialog ForceUpdatePanel { get; init; }

    public required Dialog MaintenancePanel { get; init; }

    public required Dialog ServerPanel { get; init; }

    public required Dialog NetworkErrorPanel { get; init; }

    [Inject]
    public void Construct(IApiConfig config, IAudioService audioService, IExternalBrowser browser) =>
        (_apiConfig, _audioService, _browser) = (config, audioService, browser);

    public void SetService(IGlobalUIService service) => _service = service;

    public void SetLoading(bool active, string msg)
    {
        // A plain switch, not a count: one call with false hides the overlay however often it was
        // shown. An empty message leaves the spinner without a label.
        LoadingOverlay.Active = active;
        LoadingText.Text = msg;
        LoadingText.Active = LoadingText.Text.Length > 0;
    }

    public void SetTransition(bool active, string routeId)
    {
        LoggerService.LogDebug($"[GlobalUI] SetTransition: {routeId}");
        SetLoadingFull(active);
        // Wipes play only on the way into or out of the game scene. Leaving it, the route is
        // already the next scene, so _currentScene has to be checked before it is overwritten
        // below.
        if (active && (routeId == AppRoutes.InGame || _currentScene == AppRoutes.InGame))
        {
            TransitionInAnim.Active = _isTransitioning = true;
            _audioService.PlayOneShot(SoundIds.TransitionIn);
        }
        else if (!active && _isTransitioning)
        {
            _isTransitioning = false;
            TransitionOut().Forget();
        }

        _currentScene = routeId;
    }

    public void UpdateTransitionProgress(float progress) => _targetProgress = progress >= LoadedProgress ? 1 : progress;

    public void DisplayAlert(string title, string msg)
    {
        // There is one alert panel, so a second alert replaces the text of the first.
        AlertPanel.Title.Text = title;
        AlertMessage.Text = msg;
        Show(AlertPanel);
    }

    public void HideAlert() => AlertPanel.Dismiss();

    public void ShowNetworkError() => Show(NetworkErrorPanel);

    public void HideNetworkError() => NetworkErrorPanel.Dismiss();

    public void ShowForceUpdate() => Show(ForceUpdatePanel);

    public void HideForceUpdate() => ForceUpdatePanel.Dismiss();

    public void ShowMaintenance() => Show(MaintenancePanel);

    public void HideMaintenance() => MaintenancePanel.Dismiss();

    public void ShowServerError() => Show(ServerPanel);

    public void HideServerError() => ServerPanel.Dismiss();

    public void ShowAccountCollide() => Show(AccountCollidePanel);

    public void HideAccountCollide() => AccountCollidePanel.Dismiss();

    public void SetDepositSuccess(bool active, double? shopBalance = null)
    {
        // The test is for null and not for zero, so an empty balance shows as 0. A balance of
        // 1234.5 shows as 1,234.5.
        DepositBalance.Text = shopBalance is { } balance ? FormatBalance.Format(balance) : "";
        DepositBalanceLine.Active = shopBalance is not null;
        if (active)
            DepositSuccessPanel.Present();
        else
            DepositSuccessPanel.Active = false;
    }

    public void HideAll()
    {
        Widget[] panels =
            [LoadingFullPanel, LoadingOverlay, AlertPanel, NetworkErrorPanel, ForceUpdatePanel, AccountCollidePanel, MaintenancePanel, ServerPanel];
        foreach (var panel in panels)
            panel.Active = false;
    }

    public void Btn_Reload()
    {
        _audioService.PlayOneShot(SoundIds.ButtonGeneral);
        // Hidden before the prompt is resolved, because waiting requests may resume inside
        // ResolvePrompt, and one that fails again at once shows this panel anew. Hiding it
        // afterwards would take away the new prompt.
        HideNetworkError();
        _service?.ResolvePrompt(true);
    }

    public void Btn_Update()
    {
        _audioService.PlayOneShot(SoundIds.ButtonGeneral);
        _browser.OpenWebPage(_apiConfig.API_LANDING_URL);
    }

    protected override void OnDestroyed() => StopProgressLoop();

    private void Show(Dialog panel)
    {
        _audioService.PlayOneShot(SoundIds.IssuePanel);
        panel.Present();
    }

    private void SetLoadingFull(bool active)
    {
        // Comes first in both cases, so that an old loop or closing tween never writes to the bar
        // alongside a new one.
        StopProgressLoop();
        if (active)
        {
            _loopCts = new CancellationTokenSource();
            // Without this reset a new load would start with the target of the last one, often 1.
            // The loop's first step runs before the panel is switched on below, so the bar appears
            // empty.
            _targetProgress = 0;
            ProgressLoop(_loopCts.Token).Forget();
        }
        else
        {
            // The fill starts from where the bar stands, so a load that ends early, at 0.6 for
            // instance, does not jump.
            var from = ProgressBar.FillAmount;
            _finalFill = Tween.Start(Owner, 0.3f, Ease.OutCubic, t => ProgressBar.FillAmount = float.Lerp(from, 1, t));
            ProgressText.Text = "100%";
        }

        LoadingFullPanel.Active = active;
    }

    private void StopProgressLoop()
    {
        _finalFill?.Kill();
        _loopCts?.Cancel();
        _loopCts?.Dispose();
        // Cleared so that a further call, such as the one on destruction, does not cancel a
        // disposed source.
        _loopCts = null;
    }

    private async Task ProgressLoop(CancellationToken token)
    {
        // Both conditions must fail to end the loop. A bar that has caught up with a target of 0.5
        // keeps waiting, and 0.999 is close enough to stop, since it already reads 100%.
        for (var shown = 0f; shown < 0.999f || _targetProgress < 1;)
        {
            // The cap of 1 makes a frame longer than 0.2 land on the target instead of
            // overshooting it.
            shown = float.Lerp(shown, _targetProgress, Math.Min(1, Clock.DeltaTime * ProgressRate));
            ProgressBar.FillAmount = shown;
            ProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0:F0}%", shown * 100);
            await Clock.NextFrame(token);
        }
    }

    private async Task TransitionOut()
    {
        TransitionInAnim.Active = false;
        TransitionOutAnim.Active = true;
        _audioService.PlayOneShot(SoundIds.TransitionOut);
        // Lifetime ends the wait if the view goes away before the wipe has finished.
        await Clock.Delay(TransitionOutAnim.Animation.Duration, Lifetime);
        TransitionOutAnim.Active = false;
    }
}
