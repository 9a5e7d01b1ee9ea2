namespace Quorvane.Framework.Audio;

public enum AudioType
{
    BGM = 0,
    SFX = 1,

    /// <summary>Interface sounds, which share the mute flag and the volume of <see cref="SFX"/>.</summary>
    UI = 2,
}
