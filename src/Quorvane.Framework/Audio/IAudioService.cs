using System.Numerics;

namespace Quorvane.Framework.Audio;

/// <summary>Plays music and effects by their <see cref="SoundIds"/>. Main thread only.</summary>
public interface IAudioService
{
    bool IsBgmMuted { get; }

    bool IsSfxMuted { get; }

    /// <summary>Returns at once; the sound starts when its clip is loaded. Does nothing while effects are muted.</summary>
    void PlayOneShot(string id);

    /// <summary>As <see cref="PlayOneShot"/>, heard from a place in the world.</summary>
    void PlayAtPosition(string id, Vector3 position);

    /// <summary>
    /// Fades the playing music out, then starts the track. Ends once it has started, or early when the id or its clip is missing
    /// or a later call overtook it while it loaded.
    /// </summary>
    Task PlayBGM(string id, float fadeDuration = 1);

    /// <summary>Mutes or unmutes a channel and stores the choice. Effects that are already playing go on.</summary>
    void SetMute(AudioType type, bool isMuted);

    /// <summary>Sets a channel's volume for the rest of the run.</summary>
    void SetVolume(AudioType type, float volume);
}
