/*
 * Loads banner pictures through the image service from a sandbox backend and checks caching,
 * failures and cancellation. The constructor takes a real picture address from the banner list;
 * the tests then plant a fault on the server, load, and compare the log and the sounds recorded by
 * Effects.
 */
using System.Numerics;
using Quorvane.Framework.Audio;
using Quorvane.Game.Features.Banner;
using Quorvane.Game.Services;
using Quorvane.Game.Tests.Backend;
using Quorvane.Sandbox.Server.Faults;

namespace Quorvane.Game.Tests.Services;

public sealed class ImageLoaderTests : IDisposable
{
    private readonly BackendHarness _h = BackendHarness.SignedIn();
    private readonly Effects _audio = new();
    private readonly ImageLoaderService _images;
    private readonly string _url;

    public ImageLoaderTests()
    {
        _images = new ImageLoaderService(_audio);
        _url = _h.Await(() => new BannerApiService(_h.Config, _h.Api, _h.Engine.Clock).GetAPIBannersAsync()).Data![0].ImgUrl!;
        // Forgets the banner request, so the tests count picture downloads only.
        _h.Server.Requests.Clear();
    }

    public void Dispose()
    {
        _images.Dispose();
        _h.Dispose();
    }

    [Fact]
    public void APictureIsDownloadedOnceWithoutCredentialsAndEndsWithTheService()
    {
        var sprite = _h.Await(() => _images.LoadSpriteAsync(_url))!;

        Assert.Same(sprite, _h.Await(() => _images.LoadSpriteAsync(_url)));
        // One request for two loads proves the cache. The exact header list proves that no
        // authorization header goes along, although the harness is signed in.
        Assert.Equal(["Accept-Encoding", "Host"], Assert.Single(_h.Server.Requests.All).Headers.Keys.Order());
        // Dispose runs again after the test, so the service has to accept a second call.
        _images.Dispose();
        Assert.True(sprite.IsDisposed);
    }

    /// <summary>
    /// Two kinds of failure are told apart. A 404, an oversized body or a file address is logged as
    /// a network error and plays the error sound; a 200 whose body is no picture is logged as a
    /// failed download, without sound.
    /// </summary>
    [Theory]
    [InlineData("missing", "Network error downloading texture: ", 1)]
    [InlineData("huge", "Network error downloading texture: ", 1)]
    [InlineData("file", "Network error downloading texture: ", 1)]
    [InlineData("page", "Failed to download texture: <html>", 0)]
    [InlineData("empty", "Failed to download texture: ", 0)]
    public void ABadAddressGivesNoPicture(string fault, string logged, int errorSounds)
    {
        // 17 << 20 is 17,825,792 characters, or 17 MiB, sent with status 200, so the size alone
        // makes that case fail.
        var body = fault switch { "huge" => new string('x', 17 << 20), "page" => "<html>", _ => "" };
        _h.Server.Faults.Once("*.png", Fault.Answer(fault == "missing" ? 404 : 200, body));

        Assert.Null(_h.Await(() => _images.LoadSpriteAsync(fault == "file" ? "file:///picture.png" : _url)));

        Assert.True(_h.Log.Has($"[ImageLoader] {logged}"));
        Assert.Equal(Enumerable.Repeat("Error", errorSounds), _audio.Played);
    }

    [Fact]
    public void ACancellationReachesTheCallerInSilence()
    {
        using var cancel = new CancellationTokenSource();
        _h.Server.Faults.Once("*.png", Fault.Silence);
        var load = _h.Do(() => _images.LoadSpriteAsync(_url, cancel.Token));
        // Waits until the request has reached the silent server, so the cancellation hits a
        // download under way and not one yet to start.
        _h.WaitFor(() => _h.Sent("*.png") == 1);

        cancel.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => _h.Result(load));
        Assert.Empty(_audio.Played);
    }

    /// <summary>
    /// Records the sounds played; members the loader has no need of throw, so an unexpected call
    /// fails the test.
    /// </summary>
    private sealed class Effects : IAudioService
    {
        public List<string> Played { get; } = [];

        public bool IsBgmMuted => false;

        public bool IsSfxMuted => false;

        public void PlayOneShot(string id) => Played.Add(id);

        public void PlayAtPosition(string id, Vector3 position) => throw new NotSupportedException();

        public Task PlayBGM(string id, float fadeDuration) => throw new NotSupportedException();

        public void SetMute(AudioType type, bool isMuted) => throw new NotSupportedException();

        public void SetVolume(AudioType type, float volume) => throw new NotSupportedException();
    }
}
