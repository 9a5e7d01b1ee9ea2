using Quorvane.Art.Theme;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Art.Widgets;

/// <summary>
/// Fades a dialog's card away while another dialog is open over it, so that no header or button peeks out around the upper card.
/// A window stays: it is large enough to read as the upper card's background.
/// </summary>
/// <param name="holder">Holds the card, whose own opacity belongs to the pop animation.</param>
internal sealed class DialogStacking(Widget holder) : Component<Dialog>, ILateUpdatable
{
    private const float FadeSeconds = 0.1f;

    public void LateUpdate(float deltaTime) =>
        holder.Opacity = Math.Clamp(holder.Opacity + ((IsCovered() ? -deltaTime : deltaTime) / FadeSeconds), 0, 1);

    protected override void OnDisabled() => holder.Opacity = 1;

    private bool IsCovered()
    {
        if (Owner.Card.Width >= Metrics.WindowWidth)
            return false;

        var dialogs = Stage.Live<Dialog>();
        for (var i = 0; i < dialogs.Count; i++)
        {
            // One that is on its way out has stopped taking input.
            if (dialogs[i] is { BlocksInput: true, Card.Interactable: true } other && other.IsInFrontOf(Owner))
                return true;
        }

        return false;
    }
}
