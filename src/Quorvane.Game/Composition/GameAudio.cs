/*
 * Registers a synthesis function for each sound and builds the library that refers to the same
 * keys. The local function Entry does both for one sound, so a library row cannot exist without
 * its clip being registered. The character sounds bypass it: they are registered under keys of
 * their own and have no row in the library.
 */
using Quorvane.Art.Sounds;
using Quorvane.Engine.Assets;
using Quorvane.Engine.Audio;
using Quorvane.Framework.Audio;

namespace Quorvane.Game.Composition;

/// <summary>Which clip each sound id plays, and how loud. Every clip peaks at the same level, so the volumes here are the mix.</summary>
public static class GameAudio
{
    /// <summary>Names every clip in the catalogue, where each is synthesised on first use, and gives the library that points at them.</summary>
    public static AudioLibrary Register(AssetCatalogue assets)
    {
        // With no library row, these three get neither a type nor a volume from the table below,
        // so changing the mix there does not affect them.
        assets.Register(CharacterSounds.FootstepKey.Key, CharacterSounds.Footstep);
        assets.Register(CharacterSounds.FoleyKey.Key, CharacterSounds.Foley);
        assets.Register(CharacterSounds.LandingKey.Key, CharacterSounds.Landing);
        return new AudioLibrary
        {
            Entries =
            [
                Entry(SoundIds.BGMAuth, AudioType.BGM, Music.SignIn, 0.45f),
                Entry(SoundIds.BGMGeneral, AudioType.BGM, Music.Menu, 0.45f),
                Entry(SoundIds.BGMIngame, AudioType.BGM, Music.Place, 0.38f),
                Entry(SoundIds.Click, AudioType.UI, InterfaceSounds.Click, 0.4f),
                Entry(SoundIds.ButtonGeneral, AudioType.UI, InterfaceSounds.Button, 0.5f),
                Entry(SoundIds.ButtonClose, AudioType.UI, InterfaceSounds.Close, 0.45f),
                Entry(SoundIds.IssuePanel, AudioType.UI, InterfaceSounds.Notice, 0.55f),
                Entry(SoundIds.Error, AudioType.UI, InterfaceSounds.Error, 0.45f),
                Entry(SoundIds.Claim, AudioType.UI, InterfaceSounds.Reward, 0.6f),
                Entry(SoundIds.Buy, AudioType.UI, InterfaceSounds.Purchase, 0.6f),
                Entry(SoundIds.TransitionIn, AudioType.UI, InterfaceSounds.TransitionIn, 0.4f),
                Entry(SoundIds.TransitionOut, AudioType.UI, InterfaceSounds.TransitionOut, 0.4f),
                Entry(SoundIds.Interact, AudioType.SFX, LabSounds.Interact, 0.5f),
                Entry(SoundIds.Bought, AudioType.SFX, LabSounds.Arrival, 0.85f),
                Entry(SoundIds.Collecting, AudioType.SFX, LabSounds.Coins, 0.75f),
                Entry(SoundIds.Feeding, AudioType.SFX, LabSounds.Munching, 0.85f),
                Entry(SoundIds.Healing, AudioType.SFX, LabSounds.Healing, 0.85f),
            ],
        };

        // Takes the synthesis method itself and not its result, so building the table creates no
        // audio.
        AudioEntry Entry(string id, AudioType type, Func<AudioClip> synthesise, float volume)
        {
            // The key follows from the id, so an id "Ping" gives "Audio/Ping". Ids must therefore
            // differ, or two sounds would claim one key.
            var clip = new AssetReference($"Audio/{id}");
            assets.Register(clip.Key, synthesise);
            // Looping follows from the type: background music repeats, while interface sounds and
            // effects play once. A new BGM row needs no setting for it.
            return new AudioEntry(id, clip) { Type = type, Volume = volume, Loop = type == AudioType.BGM };
        }
    }
}
