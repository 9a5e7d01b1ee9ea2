using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Framework.Audio;

/// <summary>Plays a sound when its control is pressed.</summary>
public sealed class UIButtonSound(string soundId = SoundIds.Click) : Component<Control>
{
    private IAudioService? _audioService;

    protected override void OnCreated() => Owner.OnPointerDown += _ => (_audioService ??= GlobalResolver.Audio)?.PlayOneShot(soundId);
}
