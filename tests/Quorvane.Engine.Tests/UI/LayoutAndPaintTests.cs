/*
 * Checks where widgets land on screen, how text breaks into lines and which pixels a paint
 * touches. The paint tests change a widget, step a frame where the change needs one, and call
 * Paint, which returns the rectangles it redrew. They judge caching by counting calls of a
 * widget's or sprite's own drawing code, and correctness by comparing the bitmap's bytes with
 * those of another paint.
 */
using System.Numerics;
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Text;
using Quorvane.Engine.UI;
using Quorvane.Testing;
using SkiaSharp;

namespace Quorvane.Engine.Tests.UI;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// one test counts allocations.
/// </summary>
[Collection(AllocationCounts.Name)]
public sealed class LayoutAndPaintTests : UiTest
{
    [Theory]
    [InlineData(1280, 720, 1, 1280)]
    [InlineData(2560, 1440, 2, 1280)]
    [InlineData(1680, 720, 1, 1680)]
    [InlineData(960, 720, 0.75f, 1280)]
    public void Rows_share_their_room_and_follow_the_screen(int width, int height, float scale, float unitsAcross)
    {
        Widget left = new() { Width = 100, Height = 40 }, middle = new() { Grow = 1, Height = 40 }, right = new() { Width = 200, Height = 40 };
        // The hidden widget must take neither its 500 units nor a gap.
        Show(Ui.Row(20, left, middle, new Widget { Width = 500 }.Hidden(), right).At(Anchor.AcrossTop, 40));

        Game.Resize(width, height);

        // The four cases fit a scale that is the smaller of width / 1280 and height / 720. The
        // middle starts at 40 + 100 + 20 = 160 units, and the fixed parts use up 420 of the width.
        // At 960 by 720 that makes it start at pixel 120 and be (1280 - 420) * 0.75 = 645 wide.
        Assert.Equal(SKRect.Create(160 * scale, 40 * scale, (unitsAcross - 420) * scale, 40 * scale), middle.ScreenRect);
        Assert.Equal((unitsAcross - 40) * scale, right.ScreenRect.Right, 0.01f);
    }

    /// <summary>
    /// The cases cover the limits: the last allowed line is filled as far as the ellipsis lets it,
    /// a word too wide for a line is split, a carriage return with its line feed is one break, an
    /// empty line is kept, a null character is dropped, and a width of 0 still takes one character
    /// a line, so breaking comes to an end.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 76, 9, "one two|three|four")]
    [InlineData("one two three four", 76, 2, "one two|three f…")]
    [InlineData("WWWWWWWWWW", 85, 9, "WWWWW|WWWWW")]
    [InlineData("a\r\n\nb\0", 85, 9, "a||b")]
    [InlineData("first\nsecond", 300, 1, "first…")]
    [InlineData("ab", 0, 9, "a|b")]
    public void Text_wraps_at_blanks_and_ends_in_an_ellipsis(string text, float width, int maxLines, string expected) =>
        Assert.Equal(expected, string.Join('|', LineBreaker.Break(text, TextStyles.Body, width, maxLines).Select(line => line.Text)));

    [Theory]
    [InlineData("你", "好")]
    [InlineData("مرحبا", "شكرية")]
    [InlineData("क", "म")]
    public void Scripts_that_the_own_font_lacks_are_drawn_with_their_own_letters(string one, string other)
    {
        var label = Show(Ui.Title(one).At(Anchor.Center));
        var first = Painted();
        label.Text = other;
        Game.Step();

        // Missing letters would all be the same empty box.
        Assert.NotEqual(first, Painted());
    }

    [Fact]
    public void Only_what_changed_is_repainted_and_a_still_frame_allocates_nothing()
    {
        var label = Ui.Strong("1");
        Show(Ui.Overlay(Ui.Backdrop(Backdrops.Loading), label.At(Anchor.Center)));
        // Takes care of the first full paint, so that the next one reports nothing but the label's
        // change.
        Game.Engine.Ui.Paint();

        label.Text = "2";
        Game.Step();
        var changed = Assert.Single(Game.Engine.Ui.Paint().ToArray());
        // The label lies on a backdrop, so a small rectangle shows that the backdrop is redrawn
        // just beneath the text and not as a whole.
        Assert.True(changed is { Width: < 40, Height: < 40 }, $"{changed}");

        var repainted = 0;
        var allocated = Allocation.Steady(() =>
        {
            Game.Step(10);
            repainted += Game.Engine.Ui.Paint().Length;
        });
        Assert.Equal((0, 0L), (repainted, allocated));
    }

    [Fact]
    public void A_hidden_backdrop_gives_its_pixels_back_while_a_small_picture_keeps_them()
    {
        // A large picture is drawn in several bands at once, so its count goes up by more than one each time.
        var (large, small) = (0, 0);
        var backdrop = Ui.Backdrop(new Sprite(16, 9, _ => Interlocked.Increment(ref large)));
        var icon = Ui.Picture(new Sprite(10, 10, _ => small++), 40);
        Show(Ui.Overlay(backdrop, icon.At(Anchor.Center)));
        var counts = new List<(int Large, int Small)>();
        for (var showing = 0; showing < 3; showing++)
        {
            // Shown, hidden, shown again: the second round must draw nothing, and the third shows
            // which picture had been kept.
            backdrop.Active = icon.Active = showing != 1;
            Game.Step();
            Game.Engine.Ui.Paint();
            counts.Add((large, small));
        }

        Assert.True(counts[0].Large > 0);
        // With n calls for the large sprite in the first round, the expected counts are (n, 1),
        // (n, 1) and (2n, 1): the backdrop is drawn anew, the icon is not.
        Assert.Equal([counts[0], counts[0], (2 * counts[0].Large, 1)], counts);
    }

    [Fact]
    public void After_any_run_of_changes_the_picture_equals_a_fresh_one()
    {
        // The fixed seed makes the run of changes the same each time, so a failure can be
        // repeated.
        var random = new Random(7);
        var rows = Enumerable.Range(0, 12).Select(i => Ui.Row(8, Ui.Strong($"Row {i}"), Ui.PrimaryButton("Go", Glyph.Play))).ToArray();
        var list = Ui.Scroll(Ui.Column(8, rows), 300);
        var dialog = Show(Ui.Dialog(Glyph.Cog, "Title", Palette.Go, list, Ui.Picture(Spots.Gems, 60)));
        var extra = Game.Engine.Stage.Root.Add(new Canvas { Ui.Card().Sized(200, 200).At(Anchor.Left) });
        var caption = Ui.Strong("Kept");
        var kept = Ui.Card(caption, Ui.PrimaryButton("Go", Glyph.Play)).At(Anchor.TopLeft);
        kept.KeepsPicture = true;
        extra.Add(kept);
        // The changes reach into each other: rows are hidden, reordered and moved inside a
        // scrolled list, while the kept card wanders over the dialog. Dividing its offset by 1 or
        // 2 also puts it on half units.
        Action[] changes =
        [
            () => list.Position = random.Next(400),
            () => random.GetItems(rows, 1)[0].Active ^= true,
            () => random.GetItems(rows, 1)[0].BringToFront(),
            () => random.GetItems(rows, 1)[0].Offset = new Vector2(random.Next(-50, 50), 0),
            () => dialog.Title.Text = new string('x', random.Next(60)),
            () => dialog.Card.Opacity = random.NextSingle(),
            () => extra.Active ^= true,
            () => kept.Offset = new Vector2(random.Next(-20, 900), random.Next(-20, 500)) / (1 + random.Next(2)),
            () => caption.Text = new string('k', random.Next(1, 12)),
            () => kept.Opacity = random.NextSingle(),
        ];

        // Painting after each single change makes the final picture a sum of up to 60 partial
        // repaints, where an area missed once would stay visible.
        for (var i = 0; i < 60; i++)
        {
            random.GetItems(changes, 1)[0]();
            Game.Step();
            Game.Engine.Ui.Paint();
        }

        var patched = Painted();
        // Changing the size and painting in between forces a full repaint once the old size is
        // back; without the paint at the other size there might be nothing to redraw.
        Game.Resize(640, 480);
        Game.Engine.Ui.Paint();
        Game.Resize(1280, 720);

        // Edge pixels may be smoothed a little differently where a repainted rectangle cuts a curve.
        Assert.InRange(patched.Zip(Painted(), (a, b) => Math.Abs(a - b)).Max(), 0, 64);
    }

    [Fact]
    public void A_widget_that_keeps_its_picture_is_painted_again_only_when_something_in_it_changes()
    {
        var inner = new Dab();
        var kept = Ui.Card(inner).At(Anchor.Center);
        kept.KeepsPicture = true;
        Show(kept);
        // Counts how often the inner widget itself is drawn for one change. The frame and the
        // paint belong to the measurement, since the change shows only after them.
        int PaintsAfter(Action change)
        {
            var before = inner.Paints;
            change();
            Game.Step();
            Game.Engine.Ui.Paint();
            return inner.Paints - before;
        }

        Game.Engine.Ui.Paint();
        // One screen pixel in canvas units, so that multiples of it move the card by whole pixels.
        var step = 1 / Canvas.PixelsPerUnit;
        // The calls run in this order on the same card, each on the state left by the one before.
        // Moving and fading reuse the kept picture; a new colour, a shift inside the card or a new
        // scale has to draw it again.
        Assert.Equal(
            [0, 0, 1, 1, 1, 0],
            [
                PaintsAfter(() => kept.Offset = new Vector2(30, 20) * step),
                PaintsAfter(() => kept.Opacity = 0.5f),
                PaintsAfter(() => inner.Color = SKColors.Blue),
                PaintsAfter(() => inner.Offset = new Vector2(4, 0)),
                PaintsAfter(() => kept.Scale = 1.5f),
                PaintsAfter(() => kept.Offset -= new Vector2(50, 0) * step),
            ]);

        // Moved by whole pixels, the kept picture is what a fresh paint gives.
        kept.Offset = new Vector2(100, 60) * step;
        var moved = Painted();
        Assert.Equal(0, PaintsAfter(() => { }));
        // Without a kept picture the card is drawn directly, which gives the bytes to compare the
        // moved picture with.
        kept.KeepsPicture = false;
        Assert.Equal(moved, Painted());
    }

    /// <summary>
    /// Bytes copies the pixels out of the bitmap, so an earlier result stays as it was when later
    /// paints change the bitmap.
    /// </summary>
    private byte[] Painted()
    {
        Game.Engine.Ui.Paint();
        return Game.Engine.Ui.Pixels.Bytes;
    }

    /// <summary>
    /// Counts its own paints, which tells a reused picture from a redrawn one even when both look
    /// alike.
    /// </summary>
    private sealed class Dab : Widget
    {
        public int Paints { get; private set; }

        /// <summary>
        /// The setter goes through Repaint, so assigning a new colour is enough to have the widget
        /// drawn again.
        /// </summary>
        public SKColor Color { get; set => Repaint(ref field, value); } = SKColors.Red;

        protected override float? Bleed => 0;

        protected override void Paint(Painter painter)
        {
            Paints++;
            painter.Box(SKRect.Create(0, 0, 30, 20), 6, Color);
        }
    }
}
