namespace Quorvane.Engine.Platform;

public interface IExternalBrowser
{
    /// <summary>Opens the address in the player's own browser; false when the system could not.</summary>
    bool Open(WebAddress address);
}
