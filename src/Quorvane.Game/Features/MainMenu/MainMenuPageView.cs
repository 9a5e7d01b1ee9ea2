using Quorvane.Engine.Animation;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.MainMenu;

/// <summary>The main menu's page. Each time it starts it asks for what the account lacks, then shows the banners and the tutorial.</summary>
public sealed partial class MainMenuPageView : BasePagePanel, ILateUpdatable
{
    private MainMenuPresenter _presenter = null!;
    private IAudioService _audioService = null!;

    public required Widget InputUsernamePanel { get; init; }

    public required TweenAnimation UsernameBgAnim { get; init; }

    public required TextField InputUsername { get; init; }

    public required Widget InputReferralCodePanel { get; init; }

    public required TextField InputReferralCode { get; init; }

    public required Widget BannerContainer { get; init; }

    /// <summary>Holds the banners and the tutorial, which wait out of sight while another route is open over the menu.</summary>
    public required Widget Announcements { get; init; }

    [Inject]
    public void Construct(MainMenuPresenter presenter, IAudioService audioService)
    {
        (_presenter, _audioService) = (presenter, audioService);
        presenter.SetView(this);
        presenter.OnUserDataUpdated += ShowShopBalance;
        presenter.OnGetListPlaceAsync().Forget();
    }

    public void SetBannerContainerActive(bool active) => BannerContainer.Active = active;

    public void ShowInputUsername(bool show)
    {
        InputUsernamePanel.Active = show;
        if (!show)
            return;
        UsernameBgAnim.Restart();
        InputUsername.Focus();
    }

    public void ShowInputReferral(bool show)
    {
        InputReferralCodePanel.Active = show;
        if (show)
            InputReferralCode.Focus();
    }

    public void Btn_InputUsername()
    {
        PlayButtonSound();
        _presenter.InputUsernameAsync(InputUsername.Text).Forget();
    }

    public void Btn_InputReferralCode()
    {
        PlayButtonSound();
        _presenter.InputReferralCodeAsync(InputReferralCode.Text).Forget();
    }

    public void Btn_CloseInputReferral()
    {
        PlayButtonSound();
        ShowInputReferral(false);
    }

    void ILateUpdatable.LateUpdate(float deltaTime) =>
        Announcements.Active = NavigationService is { CurrentRoute: AppRoutes.MainMenu, IsOpening: false };

    protected override void OnDestroyed() => _presenter?.OnUserDataUpdated -= ShowShopBalance;

    protected override void OnStart()
    {
        _audioService.PlayBGM(SoundIds.BGMGeneral, 1).Forget();
        Initialize().Forget();
    }

    // The record may come after the menu has started, or only with a later fetch: the sequence waits for it, since without it
    // the player would get no prompt and play on nameless.
    private async Task Initialize()
    {
        if (_presenter.UserData is null)
            await Clock.WaitUntil(() => _presenter.UserData is not null, Lifetime);
        if (_presenter.UserData is not { } user)
            return;
        if (string.IsNullOrEmpty(user.Username))
            ShowInputUsername(true);
        await UntilGone(InputUsernamePanel);
        if (_presenter.NeedsReferralCode)
            ShowInputReferral(true);
        await UntilGone(InputReferralCodePanel);
        await _presenter.ShowBannerIfAvailableAsync();
        _presenter.PlayTutorial();
    }

    private Task UntilGone(SceneObject prompt) => Clock.WaitUntil(() => !prompt.ActiveInHierarchy, Lifetime);

    private void PlayButtonSound() => _audioService.PlayOneShot(SoundIds.ButtonGeneral);
}
