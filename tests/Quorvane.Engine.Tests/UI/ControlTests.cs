/*
 * Drives buttons, lists, fields and dropdowns with simulated pointers, wheel and keys, and checks
 * which control reacts and what state is left. Several events sent with Game.Point can fall into
 * one frame, which some tests use to check what happens between two events of the same frame.
 * Buttons from CountingButton report through the shared _clicks counter, so a click that should be
 * lost shows as an unchanged count.
 */
using System.Numerics;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Input;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Engine.Tests.UI;

public sealed class ControlTests : UiTest
{
    /// <summary>
    /// The centre of a screen of 1280 by 720 units, where the widgets that the tests aim at are
    /// expected to lie.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// Raised by the buttons from CountingButton, and by the submit handler in the test of the
    /// covered field.
    /// </summary>
    private int _clicks;

    [Fact]
    public void A_click_needs_press_and_release_on_a_button_that_nothing_covers_or_disables()
    {
        var button = CountingButton();
        var group = Show(Ui.Overlay(button));

        // Two presses that must not count: one released in the corner, away from the button, and
        // one cancelled while still on it.
        Game.Point(InputKind.PointerDown, Middle);
        Game.Point(InputKind.PointerUp, Vector2.Zero);
        Game.Point(InputKind.PointerDown, Middle);
        Game.Point(InputKind.PointerCancel, Middle);
        Game.Step();
        // The group's switch must reach the button inside it, whose own setting is left alone.
        group.Interactable = false;
        Game.Click(button);
        group.Interactable = true;
        var cover = Show(new Panel());
        Game.Click(button);
        Assert.Equal(0, _clicks);

        // The cover stays on top and merely stops taking input, so the same click now gets through
        // to the button below.
        cover.BlocksInput = false;
        Game.Click(button);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void What_a_click_opens_stops_a_second_click_in_the_same_frame()
    {
        // The first click adds a panel over the button before the second click is matched to a
        // control, so the count stays at 1.
        Show(CountingButton()).OnClick += () => Canvas.Add(new Panel());

        Game.Point(InputKind.PointerDown, Middle);
        Game.Point(InputKind.PointerUp, Middle);
        Game.ClickAt(Middle);

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Each_finger_stays_with_the_control_that_it_went_down_on()
    {
        Control left = new() { Grow = 1, Height = 720 }, right = new() { Grow = 1, Height = 720 };
        var drags = new List<(Control, int)>();
        left.OnDrag += pointer => drags.Add((left, pointer.Pointer));
        right.OnDrag += pointer => drags.Add((right, pointer.Pointer));
        Show(Ui.Row(0, left, right));

        // With equal Grow each control gets 640 of the 1280 units. Finger 1 moves from 100 to 1000
        // and finger 2 from 900 to 50, so both end over the other control, yet each drag goes to
        // the one where it began.
        Game.Point(InputKind.PointerDown, new Vector2(100, 100), pointer: 1);
        Game.Point(InputKind.PointerDown, new Vector2(900, 100), pointer: 2);
        Game.Point(InputKind.PointerMove, new Vector2(1000, 100), pointer: 1);
        Game.Point(InputKind.PointerMove, new Vector2(50, 100), pointer: 2);
        Game.Step();
        // Hiding a pressed control must end its press, while the other finger's press goes on.
        left.Active = false;
        Game.Step();

        Assert.Equal([(left, 1), (right, 2)], drags);
        Assert.Equal((false, true), (left.IsPressed, right.IsPressed));
    }

    [Fact]
    public void A_list_scrolls_by_wheel_and_by_dragging_a_row_which_is_then_no_click()
    {
        var list = Show(Ui.Scroll(Ui.Column(0, Enumerable.Range(0, 10).Select(_ => CountingButton()))).Sized(220, 200));

        Game.Point(InputKind.PointerDown, Middle);
        Game.Point(InputKind.PointerMove, Middle - new Vector2(0, 30));
        Game.Point(InputKind.PointerUp, Middle - new Vector2(0, 30));
        Game.Step();
        Assert.Equal((30, 0), (list.Position, _clicks));

        // The wheel asks for more than is left, so the position stops at its greatest value: the
        // content's height less the 200 of the view.
        Game.Scroll(Middle, -100);
        Assert.Equal(list.Content.Size.Y - 200, list.Position);
    }

    [Fact]
    public void A_field_edits_whole_characters_and_shares_the_clipboard()
    {
        var field = Show(Ui.Input("Name").Sized(300));
        Game.Click(field);

        // Backspace removes the e with its accent as one character. Shift+Left selects the frog
        // and Control+X cuts it, leaving "Zoë ". Pasted at the start it gives "🐸Zoë " with the
        // caret behind the frog, so Delete takes the Z.
        Game.Type("Zoë 🐸e\u0301");
        Game.Press(Key.Backspace);
        Game.Press(Key.Left, KeyModifiers.Shift);
        Game.Press(Key.X, KeyModifiers.Control);
        Game.Press(Key.Home);
        Game.Press(Key.V, KeyModifiers.Control);
        Game.Press(Key.Delete);

        Assert.Equal(("🐸oë ", "🐸"), (field.Text, Game.Platform.Text));
    }

    [Fact]
    public void Masked_text_is_never_copied_and_a_digit_field_keeps_to_digits_and_its_length()
    {
        var digits = new InputField { Kind = TextKind.Digits, MaxLength = 4 };
        Show(Ui.Column(8, Ui.Input("Password", TextKind.Masked), digits).Sized(300));

        Game.Fill("Password", "secret");
        Game.Press(Key.A, KeyModifiers.Control);
        Game.Press(Key.C, KeyModifiers.Control);
        // Tab moves the focus on to the digit field, so that field needs no click.
        Game.Press(Key.Tab);
        // The letter, the blank and the Arabic digit are dropped; 1, 2, 3 and 4 fill the four
        // places, and 5 and 6 find no room.
        Game.Type("1a2 ٣3456");

        Assert.Equal(("", "1234"), (Game.Platform.Text, digits.Text));
    }

    [Fact]
    public void A_masked_field_shows_a_dot_and_moves_its_caret_once_for_each_character_the_player_typed()
    {
        var field = Show(Ui.Input("Password", TextKind.Masked).Sized(300));
        // Gives the field's pixels with the caret one character before the end. ExtractSubset
        // shares memory with the engine's bitmap, so Copy is needed to take out just the field's
        // own bytes.
        byte[] Shown(string text)
        {
            Game.Fill("Password", text);
            Game.Press(Key.Left);
            Game.Engine.Ui.Paint();
            using var shown = new SKBitmap();
            Game.Engine.Ui.Pixels.ExtractSubset(shown, SKRectI.Round(field.ScreenRect));
            return shown.Copy().Bytes;
        }

        var plain = Shown("abc");
        // Each text is three characters to the player, though it holds 4, 4 and 7 UTF-16 units, so
        // dots and caret must match those of "abc" to the pixel.
        Assert.All(["a🐸c", "ae\u0301c", "a👩‍🚀c"], text => Assert.True(plain.SequenceEqual(Shown(text)), text));
    }

    [Fact]
    public void A_covered_field_hears_no_key()
    {
        var field = Show(Ui.Input("Amount").Sized(300));
        field.OnSubmit += () =>
        {
            _clicks++;
            Canvas.Add(new Panel());
        };

        Game.Click(field);
        // The first Enter submits and opens a panel over the field; the second Enter and the 9
        // must then go unheard, although the field had been clicked.
        Game.Press(Key.Enter);
        Game.Press(Key.Enter);
        Game.Type("9");

        Assert.Equal((1, ""), (_clicks, field.Text));
    }

    [Fact]
    public void A_dropdown_takes_a_choice_and_closes_on_escape_or_a_click_outside()
    {
        var dropdown = Show(Ui.Dropdown("Red", "Green").Sized(200));

        Game.Click(dropdown);
        Game.Click("Green");
        Assert.Equal(("Green", false), (dropdown.SelectedText, dropdown.IsOpen));

        Game.Click(dropdown);
        Game.Press(Key.Escape);
        Assert.False(dropdown.IsOpen);

        Game.Click(dropdown);
        // A click in the corner, outside the list, closes it and leaves the earlier choice
        // standing.
        Game.ClickAt(Vector2.One);
        Assert.Equal(("Green", false), (dropdown.SelectedText, dropdown.IsOpen));
    }

    private ChunkyButton CountingButton() => Ui.PrimaryButton("Go").Sized(200).Clicked(() => _clicks++);
}
