using Quorvane.Engine.Audio;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.Audio;

internal static class Listening
{
    /// <summary>A clip that holds one level, so that the mixer's output shows its gain.</summary>
    public static AudioClip Level(float level, float seconds) =>
        new([.. Enumerable.Repeat((short)(level * short.MaxValue), Samples(seconds))]);

    /// <summary>Runs a frame in which no time passes, then pulls sound as an output would.</summary>
    public static float[] Listen(this EngineHarness harness, float seconds = 0.1f)
    {
        harness.Engine.Step(0);
        var output = new float[Samples(seconds)];
        harness.Engine.Audio.Render(output);
        return output;
    }

    /// <summary>The level of the right channel once any ramp is over.</summary>
    public static float Heard(this EngineHarness harness) => harness.Listen()[^1];

    private static int Samples(float seconds) => (int)MathF.Round(seconds * AudioClip.SampleRate) * AudioClip.Channels;
}
