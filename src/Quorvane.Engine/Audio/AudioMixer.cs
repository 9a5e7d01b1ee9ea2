using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Audio;

/// <summary>Sums what the stage's sources play, for an output to pull. It sits on the stage's root, and is silent while the app is paused.</summary>
public sealed class AudioMixer(AppLifecycle lifecycle) : Component
{
    // The limiter leaves everything below the knee alone and bends the rest towards the ceiling.
    private const float Knee = 0.75f;
    private const float Ceiling = 0.97f;

    // Seconds that an output may run behind game time. With no output, this is what clears voices away.
    private const double OutputLag = 1;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];

    private WorldObject? Listener => Stage.Live<AudioListener>() is [.., var last] ? last.Owner : null;

    /// <summary>Fills the span with the next frames, laid out as an <see cref="AudioClip"/>'s. Any thread may call; allocates nothing.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].MixInto(output, lifecycle.IsPaused))
                    _voices.RemoveAt(i);
            }
        }

        foreach (ref var sample in output)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample);
        }
    }

    internal static AudioMixer Of(Stage stage) =>
        stage.Root.GetComponent<AudioMixer>() ?? throw new InvalidOperationException("The stage has no mixer. Use a GameEngine's stage.");

    internal Voice Begin(AudioSource source, AudioClip clip, bool loop)
    {
        var voice = new Voice(source, clip, loop, source.GainAt(Listener)) { EndsAt = loop ? double.MaxValue : Clock.Time + clip.Length };
        lock (_lock)
            _voices.Add(voice);
        return voice;
    }

    internal void End(Voice voice)
    {
        voice.EndsAt = Math.Min(voice.EndsAt, Clock.Time);
        lock (_lock)
            voice.IsStopped = true;
    }

    /// <summary>Hands this frame's volumes and positions to the output thread.</summary>
    internal void Update()
    {
        var listener = Listener;
        lock (_lock)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                // A voice that is over in game time keeps its last gain, since its source may already be playing something else.
                var voice = _voices[i];
                if (Clock.Time < voice.EndsAt)
                    voice.TargetGain = voice.Source.GainAt(listener);
                else if (Clock.Time > voice.EndsAt + OutputLag)
                    _voices.RemoveAt(i);
            }
        }
    }
}
