/*
 * Shows the user's record and passes changes of it to the presenter. Construct has to run before
 * the first showing, since OnEnabled reads the presenter. A change goes from a button through the
 * presenter to the repository and comes back by OnDataUpdated, which redraws the labels and the
 * picture. Submitting doesn't wait for the answer: the page goes back at once, and a failure shows
 * as the presenter's alert.
 */
using Quorvane.Api.Records;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Profile;

/// <summary>The player's name, game id and avatar, and the way to change the name and the avatar.</summary>
public sealed class ProfilePageView : BasePagePanel
{
    /// <summary>
    /// The template adds the sub-panels under these same ids, so that Open can switch to them.
    /// </summary>
    public const string NamePanel = "Change_Name";
    public const string AvatarPanel = "Change_Picture";

    private ProfilePresenter _profileController = null!;
    private SpriteRegistry _avatarRegistry = null!;
    private IAudioService _audioService = null!;

    public required Label NameText { get; init; }

    public required Label IdText { get; init; }

    public required Image AvatarImg { get; init; }

    public required TextField NameInputField { get; init; }

    [Inject]
    public void Construct(ProfilePresenter controller, SpriteRegistry avatarRegistry, IAudioService audioService)
    {
        (_profileController, _avatarRegistry, _audioService) = (controller, avatarRegistry, audioService);
        controller.OnDataUpdated += HandleUserProfileUpdated;
    }

    public void UI_OpenUpdateName()
    {
        Open(NamePanel);
        NameInputField.Focus();
    }

    public void UI_OpenUpdateAvatar() => Open(AvatarPanel);

    /// <param name="avatarId">Null when the player has chosen none.</param>
    public void OnSubmitAvatarClicked(string? avatarId)
    {
        // Without a choice there is no request, only the way back. The presenter also skips an id
        // equal to the current one.
        if (avatarId is not null)
            _profileController.UpdateAvatar(avatarId).Forget();
        Back();
    }


    // At every showing, because the window may have been made before the user's record came.
    protected override void OnEnabled() => UpdateUI(_profileController.CurrentUser);

    /// <summary>
    /// The null check covers a page destroyed before Construct ran, when the field is still null in
    /// spite of its type.
    /// </summary>
    protected override void OnDestroyed() => _profileController?.OnDataUpdated -= HandleUserProfileUpdated;

    private void Open(string subPanelId)
    {
        _audioService.PlayOneShot(SoundIds.ButtonGeneral);
        SwitchSubPanel(subPanelId);
    }

    public void OnSubmitUsernameClicked()
    {
        _profileController.UpdateUsername(NameInputField.Text).Forget();
        // Cleared after the text has been passed on, so the next name starts from an empty field.
        NameInputField.Text = "";
        Back();
    }

    private void HandleUserProfileUpdated(UserData? userData)
    {
        UpdateUI(userData);
        LoggerService.LogDebug($"User profile updated: {userData?.Username}");
    }

    private void UpdateUI(UserData? userData)
    {
        NameText.Text = userData?.Username;
        IdText.Text = userData?.GameId;
        AvatarImg.Sprite = _avatarRegistry.GetSprite(userData?.AvatarId);
    }
}
