namespace Quorvane.Game.Features.Banner;

/// <summary>A banner of the main menu.</summary>
public sealed class BannerData
{
    public string? Id { get; set; }

    public string? ImgUrl { get; set; }

    /// <summary>"game" for a screen of the game, "web" for a web page.</summary>
    public string? Type { get; set; }

    /// <summary>The name of a redirect handler, or a web address.</summary>
    public string? Redirect { get; set; }
}
