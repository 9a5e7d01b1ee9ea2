/*
 * Fades a widget by stepping its opacity frame by frame, and orders the input flags around the
 * fade. Show activates the widget first and makes it interactable last; Hide cuts input first and
 * deactivates last. A fade takes a number from a shared counter when it starts, and
 * SetVisibilityImmediate raises the counter too, so a fade that finds the counter changed after a
 * frame stops and leaves the widget to the newer call.
 */
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Framework.Navigation;

/// <summary>What pages and sub panels share: a widget that fades in and out. Of overlapping fades the newest holds.</summary>
public abstract class FadingPanel(float fadeDuration) : Component<Widget>, IViewPanel
{
    private const float ShownOpacity = 0.9f;

    private int _fade;

    public float FadeDuration { get; init; } = fadeDuration;

    public SceneObject GameObject => Owner;

    public bool IsActive => Owner.Active && Owner.Opacity > ShownOpacity;

    public virtual async Task Show(CancellationToken token = default)
    {
        Owner.Active = Owner.BlocksInput = true;
        if (await Fade(1, token))
            Owner.Interactable = true;
    }

    public virtual async Task Hide(CancellationToken token = default)
    {
        Owner.Interactable = Owner.BlocksInput = false;
        if (!await Fade(0, token))
            return;
        OnHidden();
        Owner.Active = false;
    }

    public virtual void SetVisibilityImmediate(bool isVisible)
    {
        _fade++;
        Owner.Opacity = isVisible ? 1 : 0;
        Owner.Active = Owner.Interactable = Owner.BlocksInput = isVisible;
    }

    /// <summary>A fade-out has run to its end.</summary>
    private protected virtual void OnHidden()
    {
    }

    // False when a newer fade took over.
    private async Task<bool> Fade(float targetAlpha, CancellationToken token)
    {
        var fade = ++_fade;
        var start = Owner.Opacity;
        // A duration of zero or an inactive widget skips the loop, and the target is set at once.
        // The fade starts from the present opacity, so a Hide that overtakes a Show at 0.4 runs
        // from 0.4 to 0 without a jump.
        for (var elapsed = 0f; elapsed < FadeDuration && Owner.Active;)
        {
            token.ThrowIfCancellationRequested();
            elapsed += Clock.DeltaTime;
            Owner.Opacity = float.Lerp(start, targetAlpha, Math.Min(1, elapsed / FadeDuration));
            await Clock.NextFrame(token);
            Lifetime.ThrowIfCancellationRequested();
            if (fade != _fade)
                return false;
        }

        Owner.Opacity = targetAlpha;
        return true;
    }
}
