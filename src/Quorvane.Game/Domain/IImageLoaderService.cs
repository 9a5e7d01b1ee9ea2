using Quorvane.Engine.UI;

namespace Quorvane.Game.Domain;

public interface IImageLoaderService
{
    /// <summary>The picture at a web address, or null for every failure but a cancellation. The service owns the picture.</summary>
    Task<Sprite?> LoadSpriteAsync(string? url, CancellationToken ct = default);
}
