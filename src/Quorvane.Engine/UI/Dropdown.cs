/*
 * Opens on a click and keeps the open list in _list, which is null while closed. Open builds the
 * options afresh on a child canvas sorted one above its own, together with a control whose click
 * closes the list. Choosing an option, a handled key or a change of activity also goes through
 * Close.
 */
using Quorvane.Engine.Input;

namespace Quorvane.Engine.UI;

/// <summary>A button that opens a list of options over everything else. A theme supplies the list's looks.</summary>
public abstract class Dropdown : Button
{
    private const float ListGap = 4;

    private Canvas? _list;

    protected Dropdown(IReadOnlyList<string> options)
    {
        Options = options;
        OnClick += Open;
    }

    public IReadOnlyList<string> Options { get; }

    public int SelectedIndex
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    /// <summary>The text of the selected option; empty when there is none.</summary>
    public string SelectedText => Options.ElementAtOrDefault(SelectedIndex) ?? "";

    public bool IsOpen => _list is not null;

    protected internal override bool TakesFocus => true;

    protected internal override bool OnKeyboard(in InputEvent input)
    {
        if (input.Kind != InputKind.KeyDown || !IsOpen || input.Key is not (Key.Escape or Key.Enter or Key.Up or Key.Down))
            return false;
        // Options are built with their selected state, so moving the selection closes this list
        // and opens a new one.
        Close();
        if (input.Key is Key.Up or Key.Down)
        {
            // Stops at both ends: with 3 options, Down at index 2 stays at 2. With no options the
            // result is 0.
            SelectedIndex = Math.Max(0, Math.Min(SelectedIndex + (input.Key == Key.Up ? -1 : 1), Options.Count - 1));
            Open();
        }

        return true;
    }

    /// <summary>An empty column to hold the options.</summary>
    protected abstract Widget BuildList();

    protected abstract Button BuildOption(string text, bool isSelected);

    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        Close();
    }

    private void Open()
    {
        var list = BuildList();
        foreach (var (index, text) in Options.Index())
        {
            list.Add(BuildOption(text, index == SelectedIndex)).OnClick += () =>
            {
                Close();
                SelectedIndex = index;
            };
        }

        // The list opens towards the larger part of the screen.
        var canvas = Canvas!;
        var corner = canvas.ScreenToLocal(LocalToScreen(default));
        var below = canvas.Size.Y - corner.Y - Size.Y;
        // Opens downwards also when the options fit in the smaller part: with 160 units below, 400
        // above and rows of 40, four options open down and five open up.
        var opensDown = below >= corner.Y || below >= Options.Count * Size.Y;
        list.Width = Size.X;
        list.Anchor = opensDown ? Anchor.TopLeft : Anchor.BottomLeft;
        list.Margin = opensDown ? new Insets(corner.X, corner.Y + Size.Y + ListGap) : new Insets(corner.X, Bottom: below + Size.Y + ListGap);

        var outside = new Control();
        outside.OnClick += Close;
        _list = Add(new Canvas { SortingOrder = canvas.SortingOrder + 1, ReferenceSize = canvas.ReferenceSize });
        _list.Add(outside);
        _list.Add(list);
        OnStateChanged();
    }

    private void Close()
    {
        var list = _list;
        // Cleared before Destroy, so IsOpen is already false for whatever runs from here on. With
        // no list open, only OnStateChanged runs.
        _list = null;
        list?.Destroy();
        OnStateChanged();
    }
}
