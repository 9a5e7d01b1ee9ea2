/*
 * Ties one avatar button to the picker that owns it: a click goes to the picker, which clears the
 * marks of its choices and then marks this one. SetParent has to run before a click has any
 * effect.
 */
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.Profile;

/// <summary>One choice of the avatar picker.</summary>
public sealed class AvatarItemView : Component<Button>
{
    private ChangeAvatarSubPanel? _changeAvatarSubPanel;

    public required string AvatarId { get; init; }

    /// <summary>Shown while the choice is not the chosen one.</summary>
    public required Widget SelectLook { get; init; }

    public required Widget SelectedLook { get; init; }

    public void SetParent(ChangeAvatarSubPanel avatarSubPanel) => _changeAvatarSubPanel = avatarSubPanel;

    public void Btn_SelectAvatar() => _changeAvatarSubPanel?.OnSelectAvatar(this);

    /// <summary>
    /// Both looks are set together, so one of the two shows and the other is hidden.
    /// </summary>
    public void Selected() => (SelectedLook.Active, SelectLook.Active) = (true, false);

    public void Diselected() => (SelectedLook.Active, SelectLook.Active) = (false, true);
}
