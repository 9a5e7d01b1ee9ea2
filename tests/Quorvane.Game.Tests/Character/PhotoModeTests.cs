/*
 * Tests the photo mode: the camera that orbits the character, and the taking and saving of
 * pictures. xunit makes a new instance for each test, so each gets its own game, already switched
 * to photo mode by the constructor, and Dispose ends it. Touch and TakePhoto wrap the input
 * together with the frames it needs, and the tests then read Orbit, Flash or the files written.
 */
using System.Numerics;
using Quorvane.Engine.Input;
using Quorvane.Engine.Platform;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Game.Tests.Character;

public sealed class PhotoModeTests : IDisposable
{
    private readonly Walkabout _game = new();

    public PhotoModeTests() => _game.Click("Photo mode");

    /// <summary>
    /// The lens as seen from the point it circles, 1.6 above the feet. The length is the zoom
    /// distance.
    /// </summary>
    private Vector3 Orbit => _game.Eye.Position - _game.Feet - (Vector3.UnitY * 1.6f);

    private byte Flash => _game.Find<Panel>("Flash").Color.Alpha;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OneFingerTurnsTheOrbitAndTwoOrTheWheelZoomWithinLimits()
    {
        Assert.True(_game.ShowsHead);
        Assert.InRange(Vector3.Distance(new(0, 0, 3), Orbit), 0, 0.01f);

        Touch(InputKind.PointerDown, 1, 500);
        Touch(InputKind.PointerMove, 1, 540);
        // 40 pixels turn the orbit by 10 degrees, a quarter of a degree each.
        Assert.Equal(10, float.RadiansToDegrees(MathF.Atan2(Orbit.X, Orbit.Z)), 0.01f);
        Touch(InputKind.PointerDown, 2, 700);
        Touch(InputKind.PointerMove, 2, 800);
        // The fingers move from 160 to 260 pixels apart, and the 100 pixels gained bring the
        // camera from 3 to 2.
        Assert.Equal(2, Orbit.Length(), 0.01f);

        // The first of three fingers lifts: the pinch goes on between the other two, without a leap.
        Touch(InputKind.PointerDown, 3, 850);
        Touch(InputKind.PointerUp, 1, 540);
        // The gap drops from 260 to 50 pixels as the pair changes, so the pinch has to start
        // afresh from the new gap.
        Assert.Equal(2, Orbit.Length(), 0.01f);
        _game.Scroll(Walkabout.World, 20);
        Assert.Equal(1.5f, Orbit.Length(), 0.01f);
        _game.Scroll(Walkabout.World, -40);
        Assert.Equal(8, Orbit.Length(), 0.01f);

        _game.LetGo();
        _game.Hold(Key.W);
        Assert.Equal(0, _game.Velocity().Length(), 1e-4f);
        _game.Click("Leave photo mode");
        Assert.False(_game.ShowsHead);
        _game.Click("Photo mode");
        // The zoom is not remembered: entering photo mode again starts at 3.
        Assert.Equal(3, Orbit.Length(), 0.01f);
    }

    [Fact]
    public void PhotosShowNoInterfaceAndTwoInOneSecondAreBothKept()
    {
        // The capture paints nothing but the interface, so a picture taken while it is hidden must
        // consist of zero bytes throughout.
        _game.Platform.CaptureScreen = () =>
        {
            _game.Engine.Ui.Paint();
            return SKImage.FromBitmap(_game.Engine.Ui.Pixels);
        };
        for (var photo = 0; photo < 2; photo++)
        {
            TakePhoto();
            Assert.Equal(255, Flash);
        }

        _game.Advance(0.5f);
        Assert.Equal(0, Flash);
        // In ordinal order a full stop comes before an underscore, which puts the picture without
        // a suffix first.
        string[] paths = [.. Directory.GetFiles(_game.Platform.GalleryFolder).Order(StringComparer.Ordinal)];
        Assert.Equal(["Photo_20260314_090000.png", "Photo_20260314_090000_2.png"], paths.Select(Path.GetFileName));
        Assert.Equal(paths.Select(path => (path, "image/png")), _game.Platform.AnnouncedFiles);
        Assert.All(paths, path =>
        {
            using var picture = SKBitmap.Decode(path);
            Assert.Equal(-1, picture.GetPixelSpan().IndexOfAnyExcept((byte)0));
        });
    }

    [Fact]
    public void APhotoThatCannotBeSavedIsLoggedAndDoesNotFlash()
    {
        // The assembly is a file, so no folder can be created beneath it and saving must fail.
        _game.Platform.GalleryFolder = Path.Combine(typeof(PhotoModeTests).Assembly.Location, "beneath a file");
        TakePhoto();
        Assert.Equal(0, Flash);
        Assert.StartsWith("[Screenshot] Gagal menyimpan ke Galeri: ", Assert.Single(_game.Log.On(LogChannel.Error)));
        Assert.Empty(_game.Platform.AnnouncedFiles);
    }

    private void TakePhoto()
    {
        _game.Click("Take photo");
        // The button goes away with the rest of the interface during the shot, so its return marks
        // the end of the capture.
        _game.WaitFor(() => _game.CanClick("Take photo"), "the photo interface to return");
    }

    private void Touch(InputKind kind, int finger, float x)
    {
        _game.Point(kind, new Vector2(x, 300), finger);
        // A frame after each event lets the camera respond to it before the next one arrives.
        _game.Step();
    }
}
