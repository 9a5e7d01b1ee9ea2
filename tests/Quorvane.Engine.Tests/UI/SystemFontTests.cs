/*
 * Shapes and draws text that needs system fonts, then judges it by the faces chosen, its width and
 * the pixels it leaves. The tests of ShapedText draw into a small white bitmap through Drawn and
 * count pixels there with Ink, Inked and Colourful. The caret test works on a real input field
 * instead and finds the caret and the emoji by colour, scanning the engine's painted pixels column
 * by column through Columns.
 */
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Input;
using Quorvane.Engine.Text;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Engine.Tests.UI;

/// <summary>Names in letters, pictures and characters that the game's own font lacks.</summary>
public sealed class SystemFontTests : UiTest
{
    /// <summary>
    /// The ink of a Body text at this size is compared with that of a Title text, which is a fair
    /// measure only while it equals the size of TextStyles.Title.
    /// </summary>
    private const float Size = 26;

    [Theory]
    [InlineData("Zoë")]
    [InlineData("张伟")]
    [InlineData("김민준")]
    public void Letters_from_a_system_font_take_the_weight_of_the_style(string name)
    {
        using var regular = new ShapedText(name, TextStyles.Body with { Size = Size });
        using var heavy = new ShapedText(name, TextStyles.Title);

        // Single also demands that the whole name comes from one face, not from a mixture.
        Assert.InRange(Assert.Single(regular.Faces).FontWeight, 300, 500);
        Assert.InRange(Assert.Single(heavy.Faces).FontWeight, 650, 900);

        // Open Sans ExtraBold lays about half as much ink again as Regular; a name in other letters must look as heavy.
        Assert.InRange(Ink(heavy) / Ink(regular), 1.25, 2.5);
    }

    [Theory]
    [InlineData("😀")]
    [InlineData("❤️")]
    [InlineData("1️⃣")]
    [InlineData("👍🏽")]
    [InlineData("👩‍👩‍👧")]
    [InlineData("🇫🇷")]
    public void An_emoji_is_one_picture_in_colour(string emoji)
    {
        using var text = new ShapedText(emoji, TextStyles.Title);
        using var bitmap = Drawn(text);

        // The bounds are 20.8 and 41.6 pixels. A family that fell apart into three pictures of the
        // least width would already take 62.4 and fail.
        Assert.InRange(text.Width, 0.8 * Size, 1.6 * Size);
        Assert.True(Colourful(bitmap, 0, bitmap.Width) > 40, $"{emoji} is drawn in {string.Join(", ", text.Faces.Select(face => face.FamilyName))}");
    }

    [Theory]
    [InlineData("\U0010FFFD")]
    [InlineData("\U0010FFFD\u0301")]
    public void A_character_that_no_font_has_is_a_box_and_never_a_gap(string missing)
    {
        using var text = new ShapedText($"a{missing}b", TextStyles.Title);
        using var bitmap = Drawn(text);

        // The missing character starts at index 1, behind the "a", and takes 2 UTF-16 units, or 3
        // with the accent. Rounding both edges inwards keeps the neighbouring letters' columns out
        // of the count.
        var (left, right) = ((int)MathF.Ceiling(text.OffsetOf(1)), (int)text.OffsetOf(1 + missing.Length));
        Assert.True(right - left > Size / 3, $"the gap is {right - left} wide");
        Assert.True(Inked(bitmap, left, right) > Size, $"the gap holds {Inked(bitmap, left, right)} inked pixels");
    }

    [Fact]
    public void The_caret_stands_beside_an_emoji_and_steps_over_it_whole()
    {
        var field = Show(Ui.Input("Name").Sized(300));
        Game.Click(field);
        Game.Type("Zoë👍🏽");
        // The emoji is measured while the caret stands at the end of the text. Each position is
        // read before the next key, as the keys move the caret or remove the emoji.
        var (pictureLeft, pictureRight) = Picture(field);
        var atEnd = Caret(field);
        Game.Press(Key.Left);
        var beforePicture = Caret(field);
        Game.Press(Key.End);
        Game.Press(Key.Backspace);

        // The caret may overlap the picture's edge by one pixel or stand up to four away from it,
        // on the right at first and on the left after one press of Left.
        Assert.InRange(atEnd, pictureRight - 1, pictureRight + 4);
        Assert.InRange(beforePicture, pictureLeft - 4, pictureLeft + 1);
        Assert.Equal("Zoë", field.Text);
    }

    /// <summary>
    /// Draws on one Title line whatever the text's own style, so two results can be compared; the 4
    /// extra columns leave room for ink beyond the measured width. The caller has to dispose of the
    /// bitmap.
    /// </summary>
    private static SKBitmap Drawn(ShapedText text)
    {
        var bitmap = new SKBitmap((int)MathF.Ceiling(text.Width) + 4, (int)TextStyles.Title.LineHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = Palette.Ink, IsAntialias = true };
        canvas.Clear(SKColors.White);
        text.Draw(canvas, 0, TextStyles.Title.Baseline, paint);
        return bitmap;
    }

    /// <summary>
    /// Adds up how far each pixel's red is from white, so empty ground counts 0 and a smoothed edge
    /// counts by its share.
    /// </summary>
    private static double Ink(ShapedText text)
    {
        using var bitmap = Drawn(text);
        return bitmap.Pixels.Sum(pixel => 255.0 - pixel.Red);
    }

    private static int Inked(SKBitmap bitmap, int left, int right) => Count(bitmap, left, right, pixel => pixel.Red < 160);

    private static int Colourful(SKBitmap bitmap, int left, int right) => Count(bitmap, left, right, IsColourful);

    // A picture's own colours: neither the ink nor a blend of the ink with the white below it, as the smoothed edges of letters are.
    private static bool IsColourful(SKColor pixel)
    {
        var (ink, white) = (Palette.Ink, SKColors.White);
        // Red tells how much ink is mixed into the pixel: 0 for white, 1 for pure ink. The clamp
        // holds for pixels darker in red than the ink.
        var share = Math.Clamp((white.Red - pixel.Red) / (float)(white.Red - ink.Red), 0, 1);
        float Off(byte inkPart, byte whitePart, byte part) => Math.Abs(part - (whitePart + (share * (inkPart - whitePart))));
        // Green and blue are compared with what that share of ink predicts. A half-covered edge
        // comes out near 0, while pure red has share 0, is expected to be white and is off by 255
        // + 255 = 510.
        return Off(ink.Green, white.Green, pixel.Green) + Off(ink.Blue, white.Blue, pixel.Blue) > 40;
    }

    /// <summary>
    /// The right edge is exclusive, and both edges are cut to the bitmap, so a range outside it or
    /// an empty one gives 0.
    /// </summary>
    private static int Count(SKBitmap bitmap, int left, int right, Func<SKColor, bool> counts)
    {
        var count = 0;
        for (var x = Math.Max(0, left); x < Math.Min(right, bitmap.Width); x++)
        {
            for (var y = 0; y < bitmap.Height; y++)
                count += counts(bitmap.GetPixel(x, y)) ? 1 : 0;
        }

        return count;
    }

    // The first and last columns of the field that hold colour other than the caret's.
    private (int Left, int Right) Picture(Widget field)
    {
        // Columns come from left to right, so the first and the last are the edges. Asking for 3
        // pixels in a column passes over stray ones.
        var columns = Columns(field, pixel => IsColourful(pixel) && !IsCaret(pixel), 3).ToList();
        Assert.NotEmpty(columns);
        return (columns[0], columns[^1]);
    }

    private int Caret(Widget field)
    {
        // A caret column must be filled for at least 80% of the line height, which rules out small
        // spots of a similar colour. The average gives the caret's middle when it is several
        // pixels wide.
        var columns = Columns(field, IsCaret, (int)(TextStyles.Body.LineHeight * 0.8f)).ToList();
        Assert.NotEmpty(columns);
        return (int)columns.Average();
    }

    /// <summary>
    /// The differences of the three channels are added, so the whole deviation has to stay under
    /// 40, not each channel's.
    /// </summary>
    private static bool IsCaret(SKColor pixel) =>
        Math.Abs(pixel.Red - Palette.Shop.Red) + Math.Abs(pixel.Green - Palette.Shop.Green) + Math.Abs(pixel.Blue - Palette.Shop.Blue) < 40;

    // Columns inside the field's border where at least the given number of pixels count.
    private IEnumerable<int> Columns(Widget field, Func<SKColor, bool> counts, int least)
    {
        // As an iterator this paints and reads only while it is enumerated, so callers turn it
        // into a list at once, before another key changes the field.
        Game.Engine.Ui.Paint();
        var pixels = Game.Engine.Ui.Pixels;
        // Shrinking the field by 4 pixels on each side leaves the border out, which could
        // otherwise count as coloured.
        var area = SKRectI.Round(SKRect.Inflate(field.ScreenRect, -4, -4));
        for (var x = area.Left; x < area.Right; x++)
        {
            var count = 0;
            for (var y = area.Top; y < area.Bottom; y++)
                count += counts(pixels.GetPixel(x, y)) ? 1 : 0;
            if (count >= least)
                yield return x;
        }
    }
}
