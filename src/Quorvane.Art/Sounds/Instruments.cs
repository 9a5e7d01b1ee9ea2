namespace Quorvane.Art.Sounds;

/// <summary>The one band that plays the music and the effects, so that they belong together.</summary>
internal static class Instruments
{
    private const float Steady = 60;

    public static Instrument MusicBox { get; } =
        new(0.003f, 0.9f, [(1, 1, 0.8f), (1.002f, 0.25f, 1.1f), (2, 0.22f, 0.35f), (3, 0.07f, 0.2f), (5.4f, 0.05f, 0.05f)]);

    public static Instrument Chime { get; } = new(0.002f, 0.5f, [(1, 1, 0.22f), (2.005f, 0.3f, 0.14f), (3, 0.1f, 0.08f), (4.2f, 0.08f, 0.04f)]);

    public static Instrument Marimba { get; } = new(0.002f, 0.3f, [(1, 1, 0.26f), (2, 0.08f, 0.12f), (4, 0.24f, 0.05f), (9.2f, 0.04f, 0.012f)]);

    public static Instrument Kalimba { get; } = new(0.003f, 0.6f, [(1, 1, 0.45f), (2, 0.14f, 0.2f), (3, 0.05f, 0.12f), (6.1f, 0.1f, 0.03f)]);

    public static Instrument Harp { get; } =
        new(0.005f, 0.8f, [(1, 1, 0.7f), (2, 0.42f, 0.4f), (3, 0.2f, 0.25f), (4, 0.1f, 0.16f), (5, 0.04f, 0.1f)]);

    public static Instrument Keys { get; } =
        new(0.006f, 0.16f, [(1, 1, 1.1f), (2, 0.32f, 0.5f), (3, 0.12f, 0.3f), (4, 0.05f, 0.15f), (7, 0.025f, 0.05f)]);

    public static Instrument Flute { get; } =
        new(0.06f, 0.16f, [(1, 1, 3.5f), (2, 0.24f, 2.5f), (3, 0.1f, 1.5f), (4, 0.025f, 1)]) { Vibrato = 0.004f };

    // The slightly mistuned pairs beat slowly against each other, which is the pad's warmth.
    public static Instrument Pad { get; } = new(
        0.6f, 0.9f, [(1, 0.7f, Steady), (1.003f, 0.3f, Steady), (1.997f, 0.2f, Steady), (2.004f, 0.12f, Steady), (3.002f, 0.07f, Steady)]);

    // Its overtones carry it on speakers too small for the fundamental.
    public static Instrument Bass { get; } = new(0.012f, 0.12f, [(1, 1, 1.3f), (2, 0.5f, 0.7f), (3, 0.2f, 0.35f), (4, 0.07f, 0.2f)]);

    public static Instrument Bubble { get; } = new(0.004f, 0.05f, [(1, 1, 0.045f), (2, 0.12f, 0.025f)]);

    public static Instrument Wood { get; } = new(0.001f, 0.04f, [(1, 1, 0.016f), (2.4f, 0.35f, 0.008f), (4.1f, 0.12f, 0.004f)]);

    public static Instrument Drum { get; } = new(0.003f, 0.1f, [(1, 1, 0.055f), (2.1f, 0.25f, 0.025f)]);
}
