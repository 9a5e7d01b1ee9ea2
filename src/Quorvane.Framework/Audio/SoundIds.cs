/*
 * Gives sounds constant names for callers to pass. Each value is looked up as it stands and with
 * case in AudioLibrary, so it must equal the Id of an entry for a sound to play.
 */
namespace Quorvane.Framework.Audio;

/// <summary>The ids that <see cref="IAudioService"/> plays.</summary>
public static class SoundIds
{
    public const string BGMAuth = "BGMAuth";
    public const string BGMGeneral = "BGMGeneral";
    public const string BGMIngame = "BGMIngame";

    public const string ButtonGeneral = "ButtonGeneral";
    public const string ButtonClose = "ButtonClose";
    /// <summary>
    /// The default of UIButtonSound, so changing it alters each button that names no sound.
    /// </summary>
    public const string Click = "Click";
    public const string IssuePanel = "IssuePanel";
    public const string Error = "Error";
    public const string Claim = "Claim";
    public const string Buy = "Buy";
    public const string TransitionIn = "TransitionIn";
    public const string TransitionOut = "TransitionOut";

    public const string Interact = "Interact";
    public const string Bought = "Bought";
    public const string Collecting = "Collecting";
    public const string Feeding = "Feeding";
    public const string Healing = "Healing";
}
