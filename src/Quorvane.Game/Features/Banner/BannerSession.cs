namespace Quorvane.Game.Features.Banner;

/// <summary>Outlives the main menu, so that the banners are shown once in a run of the game.</summary>
public sealed class BannerSession
{
    public bool HasShownBannerThisSession { get; set; }
}
