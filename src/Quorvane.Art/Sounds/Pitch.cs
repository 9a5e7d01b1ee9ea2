/*
 * Turns a note's name into hertz, counting equal-tempered semitones from A4 at 440 Hz.
 */
namespace Quorvane.Art.Sounds;

internal static class Pitch
{
    /// <summary>The frequency of a note written as "A4", "F#5" or "Bb2".</summary>
    public static float Of(string note)
    {
        // A letter's index is its semitone above C.
        var semitone = "C D EF G A B".IndexOf(note[0], StringComparison.Ordinal);
        if (semitone < 0 || !char.IsAsciiDigit(note[^1]))
            throw new FormatException($"\"{note}\" is no note. Write a letter, perhaps # or b, and an octave.");
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // Bb2 gives 11 - 1 - 9 - 24 = -23, about 116.5 Hz.
        var aboveA4 = semitone + accidental - 9 + 12 * (note[^1] - '4');
        return 440 * MathF.Pow(2, aboveA4 / 12f);
    }
}
