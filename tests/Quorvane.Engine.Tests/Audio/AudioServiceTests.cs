/*
 * Checks the audio service inside a scope on the harness's stage, with a library that maps ids to
 * clips registered in the engine's assets. The scope starts at the first use of Audio, so a test
 * can store preferences or replace a clip before the service exists. Tests then start music or
 * effects, let game time pass and compare the output with clip level times entry volume times
 * channel volume.
 */
using System.Numerics;
using Quorvane.Engine.Assets;
using Quorvane.Engine.Audio;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Framework.Audio;
using Quorvane.Testing;
using static Quorvane.Engine.Tests.Audio.Listening;

namespace Quorvane.Engine.Tests.Audio;

public sealed class AudioServiceTests : IDisposable
{
    private readonly EngineHarness _harness = new();
    /// <summary>
    /// "Pop" is listed twice and the first entry counts: its 0.4 clip at volume 0.5 gives the 0.2
    /// that the effect tests build on.
    /// </summary>
    private readonly AudioLibrary _library = new()
    {
        Entries =
        [
            new("Calm", new AssetReference("calm")) { Volume = 0.5f },
            new("Lively", new AssetReference("lively")),
            new("Pop", new AssetReference("pop")) { Volume = 0.5f },
            new("Pop", new AssetReference("lively")),
            new("Late", new AssetReference("late")),
            new("Bright", new AssetReference("bright")),
        ],
    };

    /// <summary>
    /// "late" gets no clip here, so loading it fails until a test registers one. "pop" lasts only
    /// 0.15 seconds, which lets effects run out quickly.
    /// </summary>
    public AudioServiceTests()
    {
        _harness.Engine.Assets.Register("calm", () => Level(0.4f, 1));
        _harness.Engine.Assets.Register("lively", () => Level(0.6f, 1));
        _harness.Engine.Assets.Register("pop", () => Level(0.4f, 0.15f));
        _harness.Engine.Assets.Register("bright", () => Level(0.6f, 1));
    }

    /// <summary>
    /// Starts the scope on first read and keeps the result. Anything the service must find at its
    /// start has to be set up before this is touched.
    /// </summary>
    private IAudioService Audio => field ??= StartScope();

    /// <summary>
    /// Searches the scene tree anew on each read, by name prefix, and finds inactive sources too,
    /// so its count is the pool's full size.
    /// </summary>
    private List<SceneObject> Pool =>
        [.. _harness.Engine.Stage.Root.SelfAndDescendants().Where(item => item.Name.StartsWith("SFX_Pool", StringComparison.Ordinal))];

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void MusicFadesOutBeforeTheNextTrackStartsAtFullVolume()
    {
        _harness.Await(() => Audio.PlayBGM("Lively"));
        _harness.Await(() => Audio.PlayBGM("Calm", 0));
        Assert.Equal(0.2f, _harness.Heard(), 1e-3f);

        // Loaded already, so that the fade alone sets the pace.
        var ready = _harness.Engine.Assets.Load<AudioClip>(new AssetReference("bright"));
        _harness.Await(() => ready.Loaded);
        var change = _harness.Do(() => Audio.PlayBGM("Bright", 2));
        // Halfway through the two-second fade the old track stands at half of 0.2, and the call is
        // still pending because the new track has not begun.
        _harness.Advance(1);
        Assert.Equal(0.1f, _harness.Heard(), 5e-3f);
        Assert.False(change.IsCompleted);

        _harness.Advance(1.05f);
        Assert.True(change.IsCompleted);
        // Listens for longer than the one-second clip, so the new track must also loop to be heard
        // at the end.
        Assert.Equal(0.6f, _harness.Listen(1.5f)[^1], 1e-3f);
    }

    [Fact]
    public void OnlyTheTrackOnAirStaysInMemory()
    {
        // Counts how often the clip is made. Playing the same track again reuses it, while a
        // change to another track lets it go, so the return to "Calm" makes a second one.
        var made = 0;
        _harness.Engine.Assets.Register("calm", () =>
        {
            Interlocked.Increment(ref made);
            return Level(0.4f, 1);
        });
        _harness.Await(() => Audio.PlayBGM("Calm", 0));
        _harness.Await(() => Audio.PlayBGM("Calm", 0));
        Assert.Equal(1, made);

        _harness.Await(() => Audio.PlayBGM("Lively", 0));
        _harness.Await(() => Audio.PlayBGM("Calm", 0));
        Assert.Equal(2, made);
        Assert.Equal(0.2f, _harness.Heard(), 1e-3f);
    }

    [Fact]
    public void ATrackThatLoadsLateDoesNotReplaceANewerOne()
    {
        var slowClip = new TaskCompletionSource<AudioClip>();
        // The factory blocks until the test supplies the clip, so it must run off the test's
        // thread, or the newer track could never start.
        _harness.Engine.Assets.Register("late", () => slowClip.Task.Result);
        var older = _harness.Do(() => Audio.PlayBGM("Late"));
        _harness.Await(() => Audio.PlayBGM("Lively"));

        slowClip.SetResult(Level(0.1f, 1));
        // Waits for the older request to finish, since only then has it had its chance to replace
        // the newer track.
        _harness.Await(() => older);

        Assert.Equal(0.6f, _harness.Heard(), 1e-3f);
    }

    [Fact]
    public void AStoredMuteSilencesTheMusicUntilItIsLifted()
    {
        // Must be stored before the first use of Audio, because that is when the service starts.
        _harness.Platform.Preferences.SetInt("Mute_BGM", 1);
        _harness.Await(() => Audio.PlayBGM("Lively"));
        Assert.True(Audio.IsBgmMuted);
        Assert.All(_harness.Listen(), sample => Assert.Equal(0, sample));

        Audio.SetMute(AudioType.BGM, false);
        Assert.Equal(0.6f, _harness.Heard(), 1e-3f);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, _harness.Platform.Preferences.GetInt("Mute_BGM", -1));

        Audio.SetVolume(AudioType.BGM, 0.5f);
        Assert.Equal(0.3f, _harness.Heard(), 1e-3f);
    }

    [Fact]
    public void MutingTheInterfaceSkipsEveryEffect()
    {
        // Plays the effect once and lets it end, so its clip has already loaded when the muted
        // calls come and silence cannot be put down to a slow load.
        Play(() => Audio.PlayOneShot("Pop"));
        _harness.Advance(2);

        Audio.SetMute(AudioType.UI, true);
        _harness.Do(() => Audio.PlayOneShot("Pop"));
        _harness.Do(() => Audio.PlayAtPosition("Pop", Vector3.Zero));
        // Without the mute an unknown id logs a warning. The empty log shows that a muted call
        // stops before that point.
        _harness.Do(() => Audio.PlayOneShot("Unknown"));

        Assert.Equal(0, _harness.Heard());
        Assert.True(Audio.IsSfxMuted);
        Assert.Equal(1, _harness.Platform.Preferences.GetInt("Mute_SFX"));
        Assert.Empty(_harness.Log.Lines);
    }

    [Fact]
    public void ThePoolGrowsOnDemandAndAReusedSourceForgetsItsPlace()
    {
        _harness.Engine.Stage.Root.Add(new WorldObject { new AudioListener() });
        Audio.SetVolume(AudioType.SFX, 0.5f);
        for (var i = 0; i < 11; i++)
            _harness.Do(() => Audio.PlayAtPosition("Pop", new Vector3(0, 0, 40)));
        _harness.WaitFor(() => Pool.Count(source => source.Active) == 11);
        // Each effect gives 0.4 * 0.5 * 0.5 = 0.1, times 0.28 for the distance. The value is read
        // from the first frame because the 0.15 second clips end before the 0.2 second buffer
        // does.
        Assert.Equal(11 * 0.1f * 0.28f, _harness.Listen(0.2f)[1], 1e-3f);
        _harness.Advance(0.2f);
        Assert.DoesNotContain(Pool, source => source.Active);

        _harness.Do(() => Audio.PlayOneShot("Pop"));

        // A source reused with its old place would still be heard at 0.028. The unchanged count of
        // 11 shows that no new source was made.
        Assert.Equal(0.1f, _harness.Heard(), 1e-3f);
        Assert.Equal(11, Pool.Count);
    }

    [Fact]
    public void UnknownIdsAndFailedClipsPlayNothingAndAFailedClipIsTriedAgain()
    {
        _harness.Do(() => Audio.PlayOneShot("Unknown"));
        _harness.Do(() => Audio.PlayAtPosition("Unknown", Vector3.Zero));
        _harness.Await(() => Audio.PlayBGM("Unknown"));
        _harness.Await(() => Audio.PlayBGM("Late"));
        // Three requests used the unknown id, yet it is reported once.
        Assert.Equal(["[AudioService] Audio ID not found: Unknown"], _harness.Log.On(LogChannel.Warning));
        Assert.Equal(["Failed to load audio: Late"], _harness.Log.On(LogChannel.Error));
        Assert.Equal(0, _harness.Heard());

        _harness.Engine.Assets.Register("late", () => Level(0.3f, 1));
        Play(() => Audio.PlayOneShot("Late"));
        Assert.Equal(0.3f, _harness.Heard(), 1e-3f);
    }

    [Fact]
    public void TheGlobalResolverLetsGoOfAScopeThatHasEnded()
    {
        // Reading Audio is what starts the scope that the next step destroys.
        Assert.NotNull(Audio);

        _harness.Engine.Stage.Root.GetComponentsInChildren<AudioLifetimeScope>().Single().Owner.Destroy();

        Assert.Null(GlobalResolver.Audio);
    }

    private void Play(Action play)
    {
        _harness.Do(play);
        // The call gives nothing to await, so an active pool source serves as the sign that the
        // clip has loaded and plays.
        _harness.WaitFor(() => Pool.Any(source => source.Active), "the clip to load");
    }

    /// <summary>
    /// The audio scope sits beneath a test scope that registers the engine's own services, and it
    /// has its library before it joins the stage. The service is then read from the global
    /// resolver, so this path is covered by every test that uses Audio.
    /// </summary>
    private IAudioService StartScope()
    {
        var audio = new SceneObject { new AudioLifetimeScope { AudioLibrary = _library } };
        _harness.Engine.Stage.Root.Add(new SceneObject { new TestScope(_harness.Engine.Register), audio });
        return GlobalResolver.Audio!;
    }
}
