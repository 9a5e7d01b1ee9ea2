/*
 * Gives navigation its back sound by playing the close button's sound through the audio service.
 */
using Quorvane.Framework.Audio;
using Quorvane.Framework.Navigation;

namespace Quorvane.Game.Shell.Bridges;

public sealed class NavigationAudioBridge(IAudioService audioService) : INavigationAudioBridge
{
    public void PlayBackSound() => audioService.PlayOneShot(SoundIds.ButtonClose);
}
