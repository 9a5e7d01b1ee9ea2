/*
 * Keeps the id of the open sub panel and a stack of ids to go back to. SetPayload clears both and
 * opens the sub panel that the payload names, and Show falls back to the page itself if none was
 * chosen. SwitchSubPanel does the showing, hiding and recording for them and for both back
 * methods, which pop the stack. ConstructPage must run before going back, which needs its two
 * services.
 */
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Logging;

namespace Quorvane.Framework.Navigation;

/// <summary>The base of every route's view: it fades, takes the payload, and switches among its sub panels with a history.</summary>
public abstract class BasePagePanel() : FadingPanel(0.15f), IPagePanel
{
    /// <summary>The id that stands for the page itself, with no sub panel open.</summary>
    public const string DefaultSubPanelId = "Main";

    private readonly Dictionary<string, ISubPanel> _subPanelCache = [];
    private readonly Stack<string> _history = new();
    /// <summary>
    /// Null after a reset, until a switch succeeds.
    /// </summary>
    private string? _currentSubId;
    private INavigationAudioBridge _audioBridge = null!;

    protected INavigationService NavigationService { get; private set; } = null!;

    [Inject]
    public void ConstructPage(INavigationService navigationService, INavigationAudioBridge audioBridge)
    {
        NavigationService = navigationService;
        _audioBridge = audioBridge;
    }

    public virtual void SetPayload(object? payload)
    {
        // Fills the cache here too, in case the payload comes before the creation step.
        EnsureSubPanelsInitialized();
        LoggerService.LogDebug($"[BasePagePanel] Payload: {payload}");

        // Every opening starts afresh, or going back would bring up a confirmation that is still bound to an earlier item.
        OnHidden();
        foreach (var subPanel in _subPanelCache.Values)
            subPanel.SetVisibilityImmediate(false);
        // A payload that is no string opens the page itself. An empty or unknown id leaves the
        // current id null, so Show picks the page later.
        var id = payload as string ?? DefaultSubPanelId;
        if (_subPanelCache.Count > 0 && id.Length > 0)
            SwitchSubPanel(id);
    }

    public override Task Show(CancellationToken token = default)
    {
        if (string.IsNullOrEmpty(_currentSubId))
            SwitchSubPanel(DefaultSubPanelId, addToHistory: false);
        return base.Show(token);
    }

    public virtual void SwitchSubPanel(string subPanelId, bool addToHistory = true)
    {
        // The page's own id needs no cache entry. Without one, the loop below matches nothing and
        // hides every sub panel.
        if (subPanelId == DefaultSubPanelId)
        {
            if (addToHistory && !string.IsNullOrEmpty(_currentSubId))
                _history.Push(_currentSubId);
        }
        else if (!_subPanelCache.ContainsKey(subPanelId))
        {
            LoggerService.Warning($"SubPanel ID '{subPanelId}' tidak ditemukan di cache!");
            return;
        }
        else if (addToHistory && _currentSubId != subPanelId)
        {
            // On a fresh page, opening "Shop" pushes "Main". Back then returns to the page, and a
            // second Back leaves the route.
            _history.Push(_currentSubId ?? DefaultSubPanelId);
        }

        // The fades are not awaited, so the current id changes before they need have ended.
        foreach (var (id, subPanel) in _subPanelCache)
            (id == subPanelId ? subPanel.Show() : subPanel.Hide()).Forget();
        _currentSubId = subPanelId;
    }

    public virtual void Back()
    {
        _audioBridge.PlayBackSound();
        LoggerService.LogDebug($"Back Pressed. Current History Count: {_history.Count}");
        if (_history.TryPop(out var previous))
        {
            // Recording this switch would push the panel being left, and Back would swap between
            // two panels forever.
            SwitchSubPanel(previous, addToHistory: false);
            return;
        }

        LoggerService.LogDebug("History empty, navigating back to previous route.");
        NavigationService.GoBack().Forget();
    }

    /// <summary>
    /// Unlike Back, this stays on the route when the history is empty, and returns false without a
    /// sound so the caller can decide.
    /// </summary>
    public virtual bool TryBackSubPanel()
    {
        if (!_history.TryPop(out var previous))
            return false;
        _audioBridge.PlayBackSound();
        SwitchSubPanel(previous, addToHistory: false);
        return true;
    }

    protected sealed override void OnCreated() => OnPanelCreated();

    /// <summary>The creation step. An override runs this first.</summary>
    protected virtual void OnPanelCreated() => EnsureSubPanelsInitialized();

    protected void EnsureSubPanelsInitialized()
    {
        if (_subPanelCache.Count > 0)
            return;
        foreach (var subPanel in Owner.GetComponentsInChildren<ISubPanel>())
        {
            // Of two sub panels with one id the first found counts, and the later one is neither
            // initialized nor hidden here.
            if (!_subPanelCache.TryAdd(subPanel.SubPanelId, subPanel))
                continue;
            subPanel.Initialize(this);
            subPanel.SetVisibilityImmediate(false);
        }
    }

    /// <summary>
    /// Clears only the records, so SetPayload hides the sub panels itself after calling it.
    /// </summary>
    private protected sealed override void OnHidden()
    {
        _history.Clear();
        _currentSubId = null;
    }
}
