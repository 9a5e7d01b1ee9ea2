/*
 * Edits one line of text by UTF-16 index, with the selection lying between _anchor and Caret in
 * either order. Press turns keys into moves and deletions, and Insert replaces the selection;
 * MoveTo sets the caret and takes the anchor along unless selecting.
 */
using System.Globalization;
using Quorvane.Engine.Input;

namespace Quorvane.Engine.UI;

/// <summary>A line of text with a caret and a selection. The caret moves by whole characters as the player sees them.</summary>
internal sealed class TextEditor
{
    private int _anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public (int Start, int End) Selection => (Math.Min(_anchor, Caret), Math.Max(_anchor, Caret));

    /// <summary>Every index at which the caret may stand.</summary>
    public IEnumerable<int> Stops => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void SelectAll() => (_anchor, Caret) = (0, Text.Length);

    public void MoveTo(int index, bool select)
    {
        Caret = index;
        if (!select)
            _anchor = index;
    }

    /// <summary>Replaces the selection with as much of the text as the length limit allows.</summary>
    public void Insert(string text, int maxLength)
    {
        var (start, end) = Selection;
        // The selected part makes room too: a text of 10 with 3 selected and a limit of 12 leaves
        // room for 5.
        var room = Math.Max(0, maxLength - Text.Length + end - start);
        // Cuts at the start of a visible character, so none is split. Index 0 is among the starts,
        // because a text longer than room is not empty.
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(index => index <= room)];
        Text = Text[..start] + text + Text[end..];
        MoveTo(start + text.Length, select: false);
    }

    public void Press(Key key, KeyModifiers modifiers)
    {
        var select = modifiers.HasFlag(KeyModifiers.Shift);
        var byWord = modifiers.HasFlag(KeyModifiers.Control);
        var (start, end) = Selection;
        // With Control, only 0 and the starts of words after a space remain: "ab cd" keeps 0 and
        // 3. Past the last of them, next falls back to the end of the text.
        var stops = Stops.Where(index => !byWord || index == 0 || (index < Text.Length && Text[index - 1] == ' ' && Text[index] != ' ')).ToList();
        var previous = stops.LastOrDefault(index => index < Caret);
        var next = stops.FirstOrDefault(index => index > Caret, Text.Length);
        switch (key)
        {
            case Key.A when byWord:
                SelectAll();
                break;
            case Key.Left:
                MoveTo(start < end && !select ? start : previous, select);
                break;
            case Key.Right:
                MoveTo(start < end && !select ? end : next, select);
                break;
            case Key.Home or Key.End:
                MoveTo(key == Key.Home ? 0 : Text.Length, select);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the selection is first stretched to the neighbouring
                // stop, for Insert to remove. At the edge of the text it stays empty and nothing
                // changes.
                if (start == end)
                    MoveTo(key == Key.Backspace ? previous : next, select: true);
                Insert("", int.MaxValue / 2);
                break;
        }
    }
}
