using Quorvane.Engine.Platform;
using Quorvane.Engine.Scopes;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Shell.GlobalUI;

/// <summary>Tells the player, once a run, that the settings could not be saved and last only until the game ends.</summary>
public sealed class UnsavedSettingsNotice(IPreferences preferences, IGlobalUIService globalUI) : IInitializable, IDisposable
{
    public const string Title = "Settings not saved";
    public const string Message = "Your settings could not be saved, so they last only until you quit. Free some disk space to keep them.";

    private bool _told;

    public void Initialize() => preferences.OnSaveFailed += Tell;

    public void Dispose() => preferences.OnSaveFailed -= Tell;

    private void Tell()
    {
        if (_told)
            return;
        _told = true;
        LoggerService.Warning("[Settings] The settings could not be saved; the player is told that they last for this run.");
        globalUI.ShowAlert(Title, Message);
    }
}
