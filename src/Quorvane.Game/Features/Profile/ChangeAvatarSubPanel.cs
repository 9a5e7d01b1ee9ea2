/*
 * Lets one avatar at a time be marked, and gives its id to the profile page only when the player
 * confirms. A click stores the id here; UpdateAvatarSelect hands it to the parent page, which
 * submits it and goes back.
 */
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;

namespace Quorvane.Game.Features.Profile;

/// <summary>The avatar picker. It keeps the last choice between openings.</summary>
public sealed class ChangeAvatarSubPanel() : BaseSubPanel(ProfilePageView.AvatarPanel)
{
    /// <summary>
    /// Null until the first click; confirming then sends no request and only goes back.
    /// </summary>
    private string? _currentAvatarId;

    public required IReadOnlyList<AvatarItemView> Avatars { get; init; }

    public void OnSelectAvatar(AvatarItemView item)
    {
        GlobalResolver.Audio?.PlayOneShot(SoundIds.ButtonGeneral);
        _currentAvatarId = item.AvatarId;
        // The marks are cleared first, since only the id of the earlier choice is kept, not its
        // item.
        DiSelectAvatars();
        item.Selected();
    }

    public void UpdateAvatarSelect()
    {
        if (Parent is ProfilePageView page)
            page.OnSubmitAvatarClicked(_currentAvatarId);
        else
            LoggerService.LogDebug("Failed to update picture");
    }

    protected override void OnStart() => Initialized();

    private void Initialized()
    {
        foreach (var avatar in Avatars)
            avatar.SetParent(this);
        DiSelectAvatars();
    }

    private void DiSelectAvatars()
    {
        foreach (var avatar in Avatars)
            avatar.Diselected();
    }
}
