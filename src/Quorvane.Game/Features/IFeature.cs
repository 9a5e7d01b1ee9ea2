namespace Quorvane.Game.Features;

/// <summary>
/// One feature of the game, declared in its own folder: the rows of the route table that it adds and the scenes and templates
/// behind them. The composition lists the features; nothing else names a feature's routes or content.
/// </summary>
public interface IFeature
{
    /// <summary>Adds the feature's routes and content to the registry. Called once, before the engine's first frame.</summary>
    void Declare(FeatureRegistry features);
}
