using System.Globalization;
using System.Text;

namespace Quorvane.Engine.Text;

/// <summary>Fits text into lines.</summary>
public static class LineBreaker
{
    private const string Ellipsis = "…";

    /// <summary>
    /// Breaks at blanks, or inside a word that is longer than a line. What exceeds <paramref name="maxLines"/> ends in an ellipsis.
    /// </summary>
    public static List<ShapedText> Break(string text, TextStyle style, float width, int maxLines)
    {
        var lines = new List<ShapedText>();
        var paragraphs = Printable(text).Split('\n');
        for (var p = 0; p < paragraphs.Length && lines.Count < maxLines; p++)
        {
            using var paragraph = new ShapedText(paragraphs[p], style);
            var start = 0;
            do
            {
                var end = Fit(paragraph, start, width);
                var isCut = end < paragraph.Text.Length;
                if (lines.Count == maxLines - 1 && (isCut || p < paragraphs.Length - 1))
                {
                    using var mark = new ShapedText(Ellipsis, style);
                    lines.Add(new ShapedText(paragraph.Text[start..Fit(paragraph, start, width - mark.Width)].TrimEnd() + Ellipsis, style));
                    break;
                }

                var blank = isCut ? paragraph.Text.LastIndexOf(' ', end, end - start) : -1;
                lines.Add(new ShapedText(paragraph.Text[start..(blank > 0 ? blank : end)], style));
                start = blank > 0 ? blank + 1 : end;
            }
            while (start < paragraph.Text.Length);
        }

        return lines;
    }

    /// <summary>The text with broken surrogates replaced, and with no control character but the line feed.</summary>
    public static string Printable(string text)
    {
        var printable = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\t')
                printable.Append(' ');
            else if (rune.Value == '\n' || !Rune.IsControl(rune))
                printable.Append(rune.ToString());
        }

        return printable.ToString();
    }

    // The end of the longest run of whole characters that fits, and at least one so that breaking always moves on.
    private static int Fit(ShapedText paragraph, int start, float width)
    {
        var end = start;
        while (end < paragraph.Text.Length)
        {
            var next = end + StringInfo.GetNextTextElementLength(paragraph.Text, end);
            if (end > start && paragraph.OffsetOf(next) - paragraph.OffsetOf(start) > width)
                break;
            end = next;
        }

        return end;
    }
}
