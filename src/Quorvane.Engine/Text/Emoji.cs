namespace Quorvane.Engine.Text;

/// <summary>Tells which characters a player expects to see as colour pictures.</summary>
internal static class Emoji
{
    private const int TextSelector = 0xFE0E;
    private const int EmojiSelector = 0xFE0F;
    private const int Keycap = 0x20E3;
    private const int Joiner = 0x200D;

    // The characters that are pictures unless a text selector follows them, as Unicode's emoji data lists them, with the blocks of
    // pictures taken whole: the few in them that default to text are shown as pictures too, as most systems do.
    private static readonly (int First, int Last)[] PicturesByDefault =
    [
        (0x231A, 0x231B), (0x23E9, 0x23EC), (0x23F0, 0x23F0), (0x23F3, 0x23F3), (0x25FD, 0x25FE), (0x2614, 0x2615), (0x2648, 0x2653),
        (0x267F, 0x267F), (0x2693, 0x2693), (0x26A1, 0x26A1), (0x26AA, 0x26AB), (0x26BD, 0x26BE), (0x26C4, 0x26C5), (0x26CE, 0x26CE),
        (0x26D4, 0x26D4), (0x26EA, 0x26EA), (0x26F2, 0x26F3), (0x26F5, 0x26F5), (0x26FA, 0x26FA), (0x26FD, 0x26FD), (0x2705, 0x2705),
        (0x270A, 0x270B), (0x2728, 0x2728), (0x274C, 0x274C), (0x274E, 0x274E), (0x2753, 0x2755), (0x2757, 0x2757), (0x2795, 0x2797),
        (0x27B0, 0x27B0), (0x27BF, 0x27BF), (0x2B1B, 0x2B1C), (0x2B50, 0x2B50), (0x2B55, 0x2B55), (0x1F004, 0x1F004), (0x1F0CF, 0x1F0CF),
        (0x1F18E, 0x1F18E), (0x1F191, 0x1F19A), (0x1F1E6, 0x1F1FF), (0x1F201, 0x1F201), (0x1F21A, 0x1F21A), (0x1F22F, 0x1F22F),
        (0x1F232, 0x1F236), (0x1F238, 0x1F23A), (0x1F250, 0x1F251), (0x1F300, 0x1F64F), (0x1F680, 0x1F6FF), (0x1F7E0, 0x1F7F0),
        (0x1F90C, 0x1F9FF), (0x1FA70, 0x1FAFF),
    ];

    /// <summary>
    /// Whether one grapheme cluster is shown as a picture: a character that is one by default, or any character with the emoji
    /// selector, a keycap, a skin tone, a joiner or a tag after it; never one with the text selector.
    /// </summary>
    public static bool IsPicture(ReadOnlySpan<char> cluster)
    {
        var isFirst = true;
        var isPicture = false;
        foreach (var rune in cluster.EnumerateRunes())
        {
            var value = rune.Value;
            if (value == TextSelector)
                return false;
            if (isFirst)
                isPicture = IsPictureByDefault(value);
            else if (value is EmojiSelector or Keycap or Joiner or (>= 0x1F3FB and <= 0x1F3FF) or (>= 0xE0020 and <= 0xE007F))
                isPicture = true;
            isFirst = false;
        }

        return isPicture;
    }

    private static bool IsPictureByDefault(int value)
    {
        if (value < PicturesByDefault[0].First)
            return false;
        foreach (var (first, last) in PicturesByDefault)
        {
            if (value < first)
                return false;
            if (value <= last)
                return true;
        }

        return false;
    }
}
