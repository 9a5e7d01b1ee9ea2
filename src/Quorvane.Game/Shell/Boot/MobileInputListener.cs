using Quorvane.Engine.Input;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Services.SignIn;

namespace Quorvane.Game.Shell.Boot;

/// <summary>The back key. It acts on whatever is in front: a waiting sign-in, a panel that is no route, then the routes.</summary>
public sealed class MobileInputListener(
    INavigationService navService, IAudioService audioService, IGoogleSignInService signIn, InputState input, UiSystem ui) : ITickable
{
    public void Tick()
    {
        if (!input.WasPressed(Key.Escape) || signIn.TryCancel())
            return;
        if (ui.FrontMost?.GetComponentInParents<BackKeyHandler>() is { } front)
            front.Handle();
        else
            HandleBack().Forget();
    }

    private async Task HandleBack()
    {
        // Before the first route the exit page would have nothing to go back to, and could not be closed.
        if (navService.CurrentRoute is null || await navService.HandleHardwareBack())
            return;
        audioService.PlayOneShot(SoundIds.IssuePanel);
        navService.NavigateTo(AppRoutes.Exit).Forget();
    }
}
