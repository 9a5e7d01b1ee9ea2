namespace Quorvane.Engine.Platform;

/// <param name="ChooserTitle">Heads the list of apps from which the player picks one.</param>
public sealed record SharedText(string MimeType, string Subject, string Text, string ChooserTitle);

public interface IShareSheet
{
    /// <summary>Offers the text to the player's other apps. True when it went to the clipboard instead, which the game has to say.</summary>
    bool Share(SharedText content);
}
