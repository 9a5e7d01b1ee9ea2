namespace Quorvane.Game.Domain;

/// <summary>Links that open the game.</summary>
public interface IDeepLinkService
{
    /// <summary>The link that started the game; null or empty when there was none.</summary>
    string? ColdStartUrl { get; }

    /// <summary>While false, links that arrive during the run are dropped.</summary>
    bool BootstrapIsReady { get; set; }

    /// <summary>Handles the link, including the navigation that it calls for; false when it opens nothing.</summary>
    bool ProcessDeepLink(string url);
}
