/*
 * Turns a picture's address into a sprite, from the cache if possible and otherwise by download.
 * LoadSpriteAsync runs Download on a pool thread and handles the cache itself, before and after
 * that await. A null result means an empty address or a failure, which has been logged;
 * cancellation is thrown instead. Dispose also disposes the cached sprites, so callers must not
 * use them beyond the service's life.
 */
using System.Net;
using System.Text;
using Quorvane.Api.Http;
using Quorvane.Engine.Platform;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Services;

/// <summary>Downloads and decodes pictures off the main thread, and keeps them until its scope ends. It sends no credentials.</summary>
public sealed class ImageLoaderService(IAudioService audioService) : IImageLoaderService, IDisposable
{
    /// <summary>
    /// 16 &lt;&lt; 20 is 16,777,216 bytes. A larger body makes the client throw an
    /// HttpRequestException, so the load ends as a network error.
    /// </summary>
    private const int MaxPictureBytes = 16 << 20;
    private const int MaxLoggedBytes = 200;

    private readonly Dictionary<string, Sprite> _cache = [];
    private readonly HttpClient _client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
        Proxy = new SystemProxy(),
    })
    {
        // The client sets no time limit, so a stalled download waits for the caller's token or for
        // Dispose.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxPictureBytes,
    };

    /// <summary>
    /// Tells a download that finishes after Dispose that the cache is no longer there to own its
    /// sprite.
    /// </summary>
    private bool _disposed;

    public async Task<Sprite?> LoadSpriteAsync(string? url, CancellationToken ct = default)
    {
        if (string.IsNullOrEmpty(url))
        {
            LoggerService.Warning("[ImageLoader] URL is null or empty");
            return null;
        }

        if (_cache.TryGetValue(url, out var cached) && !cached.IsDisposed)
            return cached;
        LoggerService.LogDebug($"[ImageLoader] Downloading texture from: {url}");
        try
        {
            var sprite = await Task.Run(() => Download(url, ct), ct);
            // The download can complete just before the cancellation or Dispose is noticed. Nobody
            // would own the sprite then, so it is disposed here, and the throw goes through the
            // cancellation handler below.
            if (_disposed || ct.IsCancellationRequested)
            {
                sprite?.Dispose();
                throw new OperationCanceledException(ct);
            }

            if (sprite is not null)
                _cache.TryAdd(url, sprite);
            return sprite;
        }
        catch (OperationCanceledException)
        {
            LoggerService.LogDebug("[ImageLoader] Texture download cancelled.");
            // Passed on so that the caller can tell a cancelled load from a failed one.
            throw;
        }
        catch (HttpRequestException exception)
        {
            // An address that Download rejects and an error status from the server arrive here
            // too, and both play the error sound. A body that cannot be decoded returns null
            // without it.
            LoggerService.Error($"[ImageLoader] Network error downloading texture: {exception.Message}");
            audioService.PlayOneShot(SoundIds.Error);
            return null;
        }
        catch (Exception exception)
        {
            LoggerService.Exception(exception, $"[ImageLoader] Exception while loading image: {url}");
            return null;
        }
    }

    public void Dispose()
    {
        _disposed = true;
        _client.Dispose();
        foreach (var sprite in _cache.Values)
            sprite.Dispose();
        _cache.Clear();
    }

    /// <summary>
    /// Decodes at most the first 200 bytes and turns control characters, line breaks among them,
    /// into spaces, so the excerpt stays on one log line.
    /// </summary>
    private static string Excerpt(byte[] body) =>
        string.Concat(Encoding.UTF8.GetString(body, 0, Math.Min(body.Length, MaxLoggedBytes)).Select(c => char.IsControl(c) ? ' ' : c));

    private async Task<Sprite?> Download(string url, CancellationToken ct)
    {
        if (!WebAddress.TryParse(url, out var address))
            throw new HttpRequestException("Only http and https addresses are loaded.");
        using var response = await _client.GetAsync(address.Url, ct);
        var body = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(ct);
        var sprite = Sprite.Decode(body);
        if (sprite is null)
            LoggerService.Error($"[ImageLoader] Failed to download texture: {Excerpt(body)}");
        return sprite;
    }
}
