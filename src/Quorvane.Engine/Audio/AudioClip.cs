namespace Quorvane.Engine.Audio;

/// <summary>A sound in memory: 16-bit stereo, left and right interleaved. It never changes, so any thread may read it.</summary>
public sealed class AudioClip
{
    /// <summary>Frames a second of every clip and of the mixer; the output converts to the device's rate.</summary>
    public const int SampleRate = 32_000;

    public const int Channels = 2;

    private readonly short[] _samples;

    /// <summary>Takes the array over.</summary>
    public AudioClip(short[] samples)
    {
        if (samples.Length == 0 || samples.Length % Channels != 0)
            throw new ArgumentException("A clip needs at least one frame, and a left and a right sample for each.", nameof(samples));
        _samples = samples;
    }

    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>In seconds.</summary>
    public float Length => _samples.Length / (float)(Channels * SampleRate);
}
