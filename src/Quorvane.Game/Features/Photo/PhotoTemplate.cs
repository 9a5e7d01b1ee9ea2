/*
 * Assembles photo mode as one object tree and returns its manager. Build makes the widgets and the
 * camera first, hands them to a PhotoModeManager, and only then links the buttons and the back key
 * to it, since those handlers need the manager to exist. The gameplay interface that the caller
 * passes in is switched off and on by the manager, as the mode changes.
 */
using Quorvane.Art.Places;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Game.Features.Player;

namespace Quorvane.Game.Features.Photo;

public static class PhotoTemplate
{
    private const float ShutterSize = 96;
    /// <summary>
    /// Space to the right of the shutter. The close button adds half the difference between the two
    /// sizes, so that their centres line up: a size of 48 would give 32 + 24 = 56.
    /// </summary>
    private const float Inset = 32;

    /// <summary>Builds the photo camera and its interface, all beneath the manager's object.</summary>
    public static PhotoModeManager Build(PlayerController player, SceneObject gameplayUI)
    {
        var shutter = new RoundButton("Take photo", Glyph.CameraIris, Palette.Go, ShutterSize).With(new UIButtonSound());
        var close = new RoundButton("Leave photo mode", Glyph.CloseThick, Palette.Glass, Metrics.ControlHeight, "Esc")
            .With(new UIButtonSound(SoundIds.ButtonClose));
        var hints = new Panel { Color = Palette.Glass, Radius = Metrics.ControlRadius, Padding = (Metrics.Medium, Metrics.Small) }.Holding(Ui.Row(
            Metrics.Large,
            Hint(Glyph.Rotate360, "Drag to turn"),
            Hint(Glyph.MagnifyPlus, "Scroll or pinch to zoom"),
            Hint(Glyph.FolderImage, "Photos go to your Pictures")));

        // The corners belong to the viewfinder.
        var photoUI = Ui.Overlay(
            new Viewfinder { Margin = Metrics.Large },
            hints.At(Anchor.Top, Metrics.Large),
            close.At(Anchor.Right, new Insets(Right: Inset + ((ShutterSize - Metrics.ControlHeight) / 2), Bottom: 3 * ShutterSize)),
            shutter.At(Anchor.Right, Inset));
        // The interface is nested in the backdrop, so it can be switched off alone while the
        // backdrop's key handler stays active.
        var backdrop = new Panel().Holding(photoUI);
        // Lies outside photoUI, so hiding that leaves it alone, and lets input through to the
        // buttons that it covers.
        var flash = new Panel { Name = "Flash", Color = Palette.White, BlocksInput = false };

        var camera = new VirtualCamera { FieldOfView = 62, CutsIn = true };
        var root = new SceneObject { new WorldObject { camera }, new Canvas { SortingOrder = CanvasOrder.Scene }.Holding(backdrop, flash) };
        var manager = root.Attach(new PhotoModeManager
        {
            PhotoCamera = camera,
            Player = player,
            GameplayUI = gameplayUI,
            PhotoUI = photoUI,
            Backdrop = backdrop,
            FlashImage = flash,
            Obstacles = LayerMask.Of(Layers.Scenery, Layers.Pushable),
        });
        shutter.OnClick += manager.CaptureScreenshot;
        close.OnClick += manager.ExitPhotoMode;
        backdrop.Add(new BackKeyHandler(manager.ExitPhotoMode));
        return manager;
    }

    private static Widget Hint(Glyph icon, string text) => Ui.Row(Metrics.Small, Ui.Icon(icon, Palette.White, 20), Ui.Tag(text).Colored(Palette.White));
}
