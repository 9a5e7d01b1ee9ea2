/*
 * Plays effects and music by id, loading clips on first use and sharing them through a dictionary
 * of handles keyed by asset reference. An effect borrows a source from a queue, plays, waits out
 * its clip's length and is queued again. Music has a single source, faded out before its clip is
 * swapped. Both paths pause at awaits, where other calls can run and change volumes or ask for
 * another track. The shared fields have no locks, so calls must stay on the main thread.
 */
using System.Numerics;
using Quorvane.Engine.Assets;
using Quorvane.Engine.Audio;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Timing;

namespace Quorvane.Framework.Audio;

/// <summary>One looping music source and a growing pool of effect sources, on an object that outlives scene loads.</summary>
public sealed class AudioService : IAudioService, IDisposable
{
    private const string BgmMuteKey = "Mute_BGM";
    private const string SfxMuteKey = "Mute_SFX";
    private const int InitialPoolSize = 10;

    private readonly AudioLibrary _library;
    private readonly GameClock _clock;
    private readonly AssetCatalogue _assets;
    private readonly IPreferences _preferences;
    private readonly SceneObject _poolRoot;
    private readonly Queue<AudioSource> _sfxPool = new();
    private readonly Dictionary<AssetReference, AssetHandle<AudioClip>> _clips = [];
    private readonly AudioSource _bgmSource;
    /// <summary>
    /// Read when an effect starts, after its clip has loaded, so a change leaves the effects
    /// already playing as they are.
    /// </summary>
    private float _sfxVolume = 1;
    private float _bgmVolume = 1;
    private int _bgmRequests;
    /// <summary>
    /// The number of the latest request whose clip has loaded. If call 2 loads before call 1, this
    /// becomes 2, and call 1 then gives up because 1 &lt; 2.
    /// </summary>
    private int _newestLoadedBgmRequest;
    private AssetReference? _bgmOnAir;

    public AudioService(AudioLibrary library, Stage stage, AssetCatalogue assets, IPreferences preferences)
    {
        _library = library;
        _clock = stage.Clock;
        _assets = assets;
        _preferences = preferences;
        library.Initialize();

        _poolRoot = stage.Root.Add(new SceneObject { Name = "[AudioService_Runtime]" });
        _bgmSource = CreateSource("BGM_Source");
        _bgmSource.Loop = true;
        for (var i = 0; i < InitialPoolSize; i++)
            ReturnToPool(CreateSource($"SFX_Pool_{i}"));

        // Only a stored 1 counts as muted. The music source must exist by now, since SetMute
        // writes to it.
        SetMute(AudioType.BGM, preferences.GetInt(BgmMuteKey) == 1);
        SetMute(AudioType.SFX, preferences.GetInt(SfxMuteKey) == 1);
    }

    public bool IsBgmMuted { get; private set; }

    public bool IsSfxMuted { get; private set; }

    public void PlayOneShot(string id)
    {
        if (IsSfxMuted)
            return;
        if (_library.GetEntry(id) is { } entry)
            PlayEffect(entry, null).Forget();
        else
            EngineLog.Warning($"[AudioService] Audio ID not found: {id}");
    }

    public void PlayAtPosition(string id, Vector3 position)
    {
        if (!IsSfxMuted && _library.GetEntry(id) is { } entry)
            PlayEffect(entry, position).Forget();
    }

    public async Task PlayBGM(string id, float fadeDuration = 1)
    {
        // Numbered before the first await, so the number follows the order of the calls and not
        // the order in which clips arrive.
        var request = ++_bgmRequests;
        if (_library.GetEntry(id) is not { } entry || await LoadClipAsync(entry) is not { } clip)
            return;

        // A track that was slow to load must not replace one that was asked for after it.
        if (request < _newestLoadedBgmRequest)
            return;
        _newestLoadedBgmRequest = request;

        if (_bgmSource.IsPlaying)
        {
            var start = _bgmSource.Volume;
            // With a fade of 1 second and frames of 0.25, the factors are 1, 0.75, 0.5 and 0.25. A
            // duration of 0 skips the loop, and with it the division, so the track changes at
            // once.
            for (var t = 0f; t < fadeDuration; t += _clock.DeltaTime)
            {
                _bgmSource.Volume = start * (1 - t / fadeDuration);
                await _clock.NextFrame();
            }
        }

        // The new clip goes in before the old handle is released below, so the source has let go
        // of the old clip by then.
        _bgmSource.Clip = clip;
        _bgmSource.Volume = entry.Volume * _bgmVolume;
        _bgmSource.Play();

        // A track is megabytes, so only the one on air is kept. One that comes back is made again, which takes a moment.
        if (_bgmOnAir is { } previous && previous != entry.ClipReference && _clips.Remove(previous, out var handle))
            handle.Release();
        // Set last, because the check above needs the earlier reference. When the same track is
        // played again the two are equal and its clip is kept.
        _bgmOnAir = entry.ClipReference;
    }

    public void SetMute(AudioType type, bool isMuted)
    {
        // Any type but BGM lands on the effects' flag and key.
        if (type == AudioType.BGM)
            _bgmSource.Mute = IsBgmMuted = isMuted;
        else
            IsSfxMuted = isMuted;
        _preferences.SetInt(type == AudioType.BGM ? BgmMuteKey : SfxMuteKey, isMuted ? 1 : 0);
        _preferences.Save();
    }

    public void SetVolume(AudioType type, float volume)
    {
        if (type == AudioType.BGM)
            _bgmSource.Volume = _bgmVolume = volume;
        else
            _sfxVolume = volume;
    }

    /// <summary>Releases nothing: the effects' clips, the music on air and the sources stay for the rest of the run.</summary>
    public void Dispose()
    {
    }

    private async Task PlayEffect(AudioEntry entry, Vector3? position)
    {
        if (await LoadClipAsync(entry) is not { } clip)
            return;
        var source = GetPooledSource();
        source.Owner.Active = true;
        source.Volume = entry.Volume * _sfxVolume;
        // A pooled source may still carry the blend of an earlier positioned effect, so it is
        // reset before each use.
        source.SpatialBlend = 0;
        if (position is { } place)
        {
            source.Owner.Position = place;
            source.SpatialBlend = 0.8f;
            source.MinDistance = 2;
            source.MaxDistance = 20;
        }

        source.PlayOneShot(clip);
        await ReturnToPoolDelayed(source, clip.Length);
    }

    private async Task<AudioClip?> LoadClipAsync(AudioEntry entry)
    {
        // A handle that failed is released and loaded anew, so one failure does not silence a
        // sound for good. The new handle is stored before it is awaited, so a second call during
        // the load joins it.
        if (!_clips.TryGetValue(entry.ClipReference, out var handle) || handle.Error is not null)
        {
            handle?.Release();
            handle = _clips[entry.ClipReference] = _assets.Load<AudioClip>(entry.ClipReference);
        }

        var clip = await handle.Loaded;
        if (clip is null)
            EngineLog.Error($"Failed to load audio: {entry.Id}");
        return clip;
    }

    /// <summary>
    /// An empty queue makes a new source, which is queued like the others after use. Twelve effects
    /// at once take the first ten and add two, and the pool then holds twelve.
    /// </summary>
    private AudioSource GetPooledSource() => _sfxPool.TryDequeue(out var source) ? source : CreateSource("SFX_Pool_Expand");

    private AudioSource CreateSource(string name) => _poolRoot.Add(new WorldObject { Name = name }).Attach(new AudioSource());

    private async Task ReturnToPoolDelayed(AudioSource source, float delay)
    {
        // The source can be destroyed during the wait, and a destroyed one must not be queued for
        // reuse.
        await _clock.Delay(delay);
        if (!source.IsDestroyed)
            ReturnToPool(source);
    }

    private void ReturnToPool(AudioSource source)
    {
        source.Owner.Active = false;
        _sfxPool.Enqueue(source);
    }
}
