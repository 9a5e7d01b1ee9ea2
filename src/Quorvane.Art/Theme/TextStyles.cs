/*
 * Pairs a font, a size and a colour for each kind of text, as the starting point that the label
 * factories and widgets may then override.
 */
using Quorvane.Engine.Text;

namespace Quorvane.Art.Theme;

public static class TextStyles
{
    public static readonly TextStyle Display = new(Fonts.ExtraBold, 36, Palette.Ink);
    public static readonly TextStyle Title = new(Fonts.ExtraBold, 26, Palette.Ink);
    public static readonly TextStyle Heading = new(Fonts.ExtraBold, 20, Palette.Ink);
    public static readonly TextStyle Amount = new(Fonts.Bold, 22, Palette.Ink);
    /// <summary>
    /// White is only the start: ChunkyButton recolours its label from its state and face colour.
    /// </summary>
    public static readonly TextStyle Button = new(Fonts.Bold, 19, Palette.White);
    /// <summary>
    /// ChunkyButton's compact form takes its size from here, less one: 16.
    /// </summary>
    public static readonly TextStyle Strong = new(Fonts.Bold, 17, Palette.Ink);
    public static readonly TextStyle Lead = new(Fonts.Regular, 20, Palette.Ink);
    public static readonly TextStyle Body = new(Fonts.Regular, 18, Palette.Ink);
    public static readonly TextStyle Tag = new(Fonts.Bold, 14, Palette.MutedInk);
    public static readonly TextStyle Caption = new(Fonts.Regular, 15, Palette.MutedInk);
}
