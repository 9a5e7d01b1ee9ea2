/*
 * Rasterizes the sprites and judges them by their pixels: pictures must come out the same when
 * drawn twice, differ from one another, and leave no holes where they serve as scenes. `Pixels`
 * renders at a small square size for those tests, while the place cards are drawn at full size to
 * compare one painted spot with the palette.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Engine.Tests.Art;

public sealed class PictureTests
{
    private const int Side = 48;

    [Fact]
    public void EveryPictureIsDrawnAlikeEachTimeAndUnlikeAnyOther()
    {
        Type[] sets = [typeof(Backdrops), typeof(Characters), typeof(Currencies), typeof(Logos), typeof(Portraits), typeof(Spots)];
        // Reflection picks up new public properties of these classes without a change here. They
        // must be static and hold a `Sprite`, or reading or casting them throws.
        var pictures = sets.SelectMany(set => set.GetProperties()).Select(property => (property.Name, (Sprite)property.GetValue(null)!))
            .Concat(Enum.GetValues<Species>().Select(species => ($"{species}", Portraits.Of(species))))
            .Concat(Avatars.All.Select(avatar => ($"Avatar {avatar.Id}", avatar.Sprite)))
            .Concat(new[] { "1", "2", "3" }.Select(env => ($"Place {env}", PlacePictures.For(env))));
        var seen = new List<SKColor[]>();

        foreach (var (name, sprite) in pictures)
        {
            var pixels = Pixels(sprite);
            // At 48 by 48 there are 2304 pixels, so at least 461 must be fully opaque.
            Assert.True(pixels.Count(pixel => pixel.Alpha == 255) > pixels.Length / 5, $"{name} is nearly empty");
            Assert.True(pixels.SequenceEqual(Pixels(sprite)), $"{name} changes between drawings");
            // The comparison sees only the small rendering, so two pictures whose difference
            // vanishes at that size count as repeats.
            Assert.False(seen.Any(other => other.SequenceEqual(pixels)), $"{name} repeats another picture");
            seen.Add(pixels);
        }
    }

    [Fact]
    public void ScenesLeaveNoHoles()
    {
        Sprite[] scenes =
        [
            Backdrops.SignIn, Backdrops.MainMenu, Backdrops.Loading, Spots.BannerFallback,
            PlacePictures.For("1"), PlacePictures.For("2"), PlacePictures.For("3"), PlacePictures.For("unknown"),
        ];

        // The limit of 250 instead of 255 tolerates slightly translucent pixels, such as those
        // along smoothed edges.
        Assert.All(scenes, scene => Assert.DoesNotContain(Pixels(scene), pixel => pixel.Alpha < 250));
    }

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    public void A_place_card_shows_its_tubes_as_the_world_does(string env)
    {
        // The painted box on the side of the middle tube, drawn at the picture's own size.
        using var image = PlacePictures.For(env).Rasterize(720, 560);
        using var bitmap = SKBitmap.FromImage(image);
        // These coordinates hold only for the 720 by 560 layout and must move with the painted
        // tube.
        var box = bitmap.GetPixel(443, 295);

        box.ToHsv(out var hue, out var saturation, out _);
        Palette.TubeTrim.ToHsv(out var trimHue, out _, out _);
        // Brightness is left out, so the painted tube may be lighter or darker than the palette's
        // trim. The saturation must exceed 40 because the hue of a near-grey says little.
        Assert.True(saturation > 40 && Math.Abs(hue - trimHue) < 20, $"The tube's trim is {box}, not like {Palette.TubeTrim}.");
    }

    private static SKColor[] Pixels(Sprite sprite)
    {
        using var image = sprite.Rasterize(Side, Side);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }
}
