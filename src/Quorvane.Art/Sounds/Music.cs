/*
 * Each method writes chords and lines as text, and a Score turns them into notes on a looping
 * tape. The chord text sets the number of bars and so the loop's length; a line with fewer bars
 * starts over. The order of calls matters: lines played before Reverberate get the room, later
 * ones stay dry. It matters for loudness too, since all notes draw their touch from one seeded
 * sequence, so a new line alters the notes after it, yet repeated calls give the same clip.
 */
using Quorvane.Engine.Audio;
using static Quorvane.Art.Sounds.Instruments;

namespace Quorvane.Art.Sounds;

/// <summary>The three seamless loops, of sixteen bars each. Making one takes too long for the main thread.</summary>
public static class Music
{
    /// <summary>A music-box waltz in F over a harp.</summary>
    public static AudioClip SignIn()
    {
        // Five tones a bar, bass first, because the harp line picks tones up to index 4. Sixteen
        // bars of three beats at 88 beats a minute last about 32.7 s.
        const string Chords = """
            F2 F3 A3 C4 F4   | A2 E3 A3 C4 E4  | Bb2 F3 Bb3 D4 F4 | C3 G3 C4 E4 G4  |
            D3 F3 A3 D4 F4   | A2 E3 A3 C4 E4  | G2 F3 Bb3 D4 G4  | C3 G3 C4 E4 G4  |
            Bb2 F3 Bb3 D4 F4 | C3 G3 C4 E4 G4  | A2 E3 A3 C4 E4   | D3 F3 A3 D4 F4  |
            G2 F3 Bb3 D4 G4  | C3 G3 Bb3 E4 G4 | F2 F3 A3 C4 F4   | C3 G3 C4 F4 G4
            """;
        // The beats of each bar must add up to exactly 3, as in 1.5 + .5 + 1, or Score throws a
        // FormatException.
        const string Melody = """
            A5:1.5 G5:.5 F5  | E5:2 C5          | D5 F5 Bb5        | G5:3             |
            A5:1.5 G5:.5 F5  | E5 A5 C6         | Bb5:1.5 A5:.5 G5 | G5:2 C5:.5 E5:.5 |
            F5 Bb5 D6        | C6:1.5 Bb5:.5 G5 | A5 C6 E5         | F5:2 A5          |
            Bb5:1.5 A5:.5 G5 | E5 G5 C5         | F5:3             | - C5 G5
            """;
        // The harp's pattern is two bars long, so odd and even bars of the piece take turns with
        // its halves.
        return new Score(tempo: 88, beatsPerBar: 3, Chords)
            .Play(MusicBox, 0.42f, 0.15f, Melody)
            .Play(Harp, 0.2f, -0.35f, "1:.5 2:.5 3:.5 4:.5 3:.5 2:.5 | 1:.5 3:.5 2:.5 4:.5 3:.5 4:.5")
            .Play(Pad, 0.07f, 0, "*:3")
            .Reverberate(0.6f, 2.2f)
            .Play(Bass, 0.3f, 0, "0:3")
            .ToClip();
    }

    /// <summary>A lightly swung marimba tune in C, with keys and a brushed beat.</summary>
    public static AudioClip Menu()
    {
        const string Chords = """
            C3 G3 B3 E4 | A2 G3 C4 E4 | D3 A3 C4 F4 | G2 G3 B3 F4 |
            E2 G3 B3 D4 | A2 G3 C4 E4 | D3 A3 C4 F4 | G2 G3 B3 D4 |
            F2 A3 C4 E4 | G2 G3 B3 D4 | E2 G3 B3 D4 | A2 G3 C4 E4 |
            D3 A3 C4 F4 | G2 G3 B3 F4 | C3 G3 A3 E4 | G2 G3 C4 F4
            """;
        const string Melody = """
            E5:.5 G5:.5 -:.5 E5:.5 G5 A5:.5 G5:.5 | E5:1.5 C5:.5 - C5:.5 D5:.5 | F5:.5 A5:.5 -:.5 F5:.5 A5 C6:.5 A5:.5 | G5:2 - D5:.5 E5:.5 |
            G5:.5 B5:.5 -:.5 G5:.5 B5 D6:.5 B5:.5 | C6:1.5 A5:.5 E5 G5         | F5:.5 E5:.5 D5:.5 F5:.5 A5 F5         | D5:2 -:2           |
            A5:1.5 G5:.5 A5 C6                    | B5:1.5 A5:.5 G5:2          | G5:1.5 E5:.5 G5 B5                    | A5:1.5 G5:.5 E5:2  |
            F5:.5 A5:.5 -:.5 F5:.5 E5 D5          | D5:.5 G5:.5 -:.5 F5:.5 E5 D5 | C5:3 -                              | -:3 C5:.5 D5:.5
            """;
        // The rests are written out to keep all sixteen bars, as a shorter line would repeat. The
        // chime enters where the melody rests or holds a note.
        const string Answers = """
            -:4 | -:4 | -:4 | -:4 | -:4 | -:4 | -:4 | -:2 G5:.5 B5:.5 D6 | -:4 | -:3 D6 | -:4 | -:3 C6 | -:4 | -:4 | -:2 E6:.5 C6:.5 G5 | -:4
            """;
        // Swing delays only steps that start on a half beat: the keys' second chord, at beat 1.5,
        // sounds at 1.6. The count of beats is unaffected, so bars still add up to 4.
        return new Score(tempo: 104, beatsPerBar: 4, Chords) { Swing = 0.1f }
            .Play(Marimba, 0.55f, 0.15f, Melody)
            .Play(Chime, 0.2f, 0.5f, Answers)
            .Play(Keys, 0.13f, -0.25f, "*:1 -:.5 *:2 -:.5 | - *:.5 - *:1 -:.5")
            .Play(Pad, 0.035f, 0, "*:4")
            .Strike(Noise.Burst(0.07f, 4500), 0.07f, 0.4f, "x x:.5 x:.5 x x:.5 x:.5")
            .Strike(Noise.Burst(0.14f, 1900), 0.12f, -0.2f, "- x - x")
            .Reverberate(0.4f, 1.5f)
            .Play(Bass, 0.32f, 0, "0:1 -:.5 0:.5 0:1.5 -:.5 | 0:1.5 -:.5 0:1 -:.5 0:.5")
            .Strike(Drum.Play(110, 0.07f, bend: 0.5f), 0.25f, 0, "x:2 x:2")
            .ToClip();
    }

    /// <summary>An unhurried flute air in D over a kalimba, with room for the lab's own sounds.</summary>
    public static AudioClip Place()
    {
        const string Chords = """
            D2 A3 D4 F#4 A4 | G2 G3 D4 G4 B4  | B2 F#3 D4 F#4 B4  | A2 A3 C#4 E4 A4  |
            D2 A3 D4 F#4 A4 | G2 G3 D4 G4 B4  | E2 G3 B3 E4 G4    | A2 A3 C#4 E4 A4  |
            G2 G3 D4 G4 B4  | A2 A3 C#4 E4 A4 | F#2 A3 C#4 F#4 A4 | B2 F#3 D4 F#4 B4 |
            E2 G3 B3 E4 G4  | G2 G3 D4 G4 B4  | D2 A3 D4 F#4 A4   | A2 A3 D4 E4 A4
            """;
        const string Melody = """
            F#5:1.5 A5:.5 E5 D5 | B4:3 D5           | F#5:1.5 E5:.5 D5 B4  | E5:3 - |
            F#5:1.5 A5:.5 B5 A5 | D5:3 E5:.5 F#5:.5 | G5:1.5 F#5:.5 E5 D5  | E5:3 - |
            B5:2 A5 G5          | A5:2 E5:2         | F#5:1.5 A5:.5 C#6 A5 | B5:3 - |
            G5:1.5 F#5:.5 E5 B4 | D5:2 E5:2         | D5:4                 | -:4
            """;
        // Every fourth bar replies, in the first three cases from the third beat on, while the
        // flute holds its long note.
        const string Answers = """
            -:4 | -:4 | -:4 | -:2 A5:.5 C#6:.5 E6 | -:4 | -:4 | -:4 | -:2 E6:.5 C#6:.5 A5 |
            -:4 | -:4 | -:4 | -:2 F#6:.5 D6:.5 B5 | -:4 | -:4 | -:4 | A5 D6 E6:2
            """;
        // Swing is left at zero here, so half beats fall exactly in place. The room first hears
        // the last 2 * 2.4 = 4.8 s of the loop, so the piece has to be longer than that; it lasts
        // 48 s.
        return new Score(tempo: 80, beatsPerBar: 4, Chords)
            .Play(Flute, 0.24f, 0.1f, Melody)
            .Play(MusicBox, 0.13f, 0.55f, Answers)
            .Play(Kalimba, 0.23f, -0.35f, "1:.5 2:.5 3:.5 4:.5 -:.5 3:.5 2:.5 3:.5 | 1:.5 3:.5 2:.5 4:.5 -:.5 2:.5 3:.5 -:.5")
            .Play(Pad, 0.06f, 0, "*:4")
            .Strike(Noise.Sweep(0.14f, 4500, 3500, 0.3f), 0.035f, 0.45f, "- x - x:.5 x:.5")
            .Reverberate(0.55f, 2.4f)
            .Play(Bass, 0.3f, 0, "0:2.5 0:1.5")
            .ToClip();
    }
}
