using Quorvane.Api.Records;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Shell.Account;

/// <summary>
/// An account window with both balances in its header and a paged list of <typeparamref name="TRow"/>, loaded afresh whenever
/// the window is shown, also when that interrupts its fade-out.
/// </summary>
public abstract class AccountPageView<TRow> : BasePagePanel
    where TRow : Component
{
    private Action? _stopFollowingUser;

    public required BalanceHeader Balances { get; init; }

    public required PagedList<TRow> List { get; init; }

    protected IAudioService AudioService { get; private set; } = null!;

    public override Task Show(CancellationToken token = default)
    {
        RequestPage(1);
        return base.Show(token);
    }

    public void Btn_OpenToDeposit()
    {
        PlayButtonSound();
        NavigationService.NavigateTo(AppRoutes.Deposit).Forget();
    }

    /// <summary>The first step of injection: ties the view to its presenter, and shows the cached user.</summary>
    protected void Connect<TView>(AccountPresenter<TView> presenter, TView view, IAudioService audioService)
        where TView : class
    {
        AudioService = audioService;
        presenter.SetView(view);
        presenter.OnUserDataUpdated += HandleUserBalanceUpdated;
        _stopFollowingUser = () => presenter.OnUserDataUpdated -= HandleUserBalanceUpdated;
        HandleUserBalanceUpdated(presenter.UserData);
        List.OnPageSelected += OnPageChanged;
    }

    /// <summary>Runs the presenter's list operation, whose success step ends in <see cref="PagedList{TRow}.Show"/>.</summary>
    protected abstract Task LoadPage(int page, int limit);

    /// <summary>Starts loading a page of the list.</summary>
    protected void RequestPage(int page) => LoadAndSettle(page).Forget();

    protected virtual void UpdateUI(UserData userData) => Balances.Show(userData);

    protected void PlayButtonSound() => AudioService.PlayOneShot(SoundIds.ButtonGeneral);

    protected override void OnDestroyed()
    {
        _stopFollowingUser?.Invoke();
        List.OnPageSelected -= OnPageChanged;
    }

    private void HandleUserBalanceUpdated(UserData? userData)
    {
        if (userData is not null)
            UpdateUI(userData);
    }

    private void OnPageChanged(int page)
    {
        PlayButtonSound();
        RequestPage(page);
    }

    private async Task LoadAndSettle(int page)
    {
        await LoadPage(page, List.LimitPerPage);
        if (!IsDestroyed)
            List.Settle();
    }
}
