namespace Quorvane.Engine.Assets;

/// <summary>Points at an entry of the <see cref="AssetCatalogue"/>.</summary>
public readonly record struct AssetReference(string Key);
