namespace Quorvane.Game.Features.Banner;

/// <summary>The banners that the main menu shows at start-up.</summary>
public sealed class BannerFeature : IFeature
{
    public void Declare(FeatureRegistry features) => features.Template(BannerTemplate.Key, BannerTemplate.Build);
}
