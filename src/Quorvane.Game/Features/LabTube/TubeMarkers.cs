using System.Numerics;
using Quorvane.Art.Models;
using Quorvane.Art.Theme;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Game.Features.LabTube;

/// <summary>
/// Floats each tube's marker over it, at one size however far away it is. A marker steps aside for the top bar, the animals and
/// the other markers, but never off its tube: where it finds no room there, it hides, as it does with its tube. The object is a layer that covers the screen and holds the markers.
/// </summary>
public sealed class TubeMarkers(IReadOnlyList<LabTubeView> tubes) : Component<Widget>, ILateUpdatable
{
    private const float Gap = Metrics.Tiny;
    private const float AnimalTop = TubeModel.AnimalHeight + 1.3f;
    private const float AnimalRadius = 0.45f;

    private readonly FreeSpace _space = new();
    private Screen _screen = null!;

    /// <summary>Other controls of the screen, which no marker may touch while they show.</summary>
    public List<Widget> KeepClear { get; } = [];

    [Inject]
    public void Construct(Screen screen) => _screen = screen;

    public void LateUpdate(float deltaTime)
    {
        if (Camera.Main(Stage) is not { } camera)
            return;

        _space.Reset(new SKRect(Metrics.Small, Metrics.TopBarHeight + Metrics.Small, Owner.Size.X - Metrics.Small, Owner.Size.Y - Metrics.Small));
        foreach (var control in KeepClear)
        {
            if (control.ActiveInHierarchy)
                Block(Owner.ScreenToLocal(control.LocalToScreen(Vector2.Zero)), control.Size);
        }

        Span<Sighting> sightings = stackalloc Sighting[tubes.Count];
        for (var i = 0; i < tubes.Count; i++)
        {
            sightings[i] = Sight(camera, i);
            if (sightings[i].IsInView && tubes[i].FieldData is not null)
                _space.Block(sightings[i].Animal);
        }

        // The tube that the player looks at has the first choice: where the tubes crowd, its button is the one to keep.
        sightings.Sort(static (a, b) => a.OffCentre.CompareTo(b.OffCentre));
        foreach (var sighting in sightings)
            Place(tubes[sighting.Tube].Marker, sighting);
    }

    private Sighting Sight(Camera camera, int tube)
    {
        var (foot, right) = (tubes[tube].Owner.Position, camera.Owner.Right);
        var away = Vector3.Cross(right, Vector3.UnitY);
        var middle = At((TubeModel.AnimalHeight + AnimalTop) / 2);
        var (centre, head, toes) = (Project(middle), Project(At(AnimalTop)), Project(At(TubeModel.AnimalHeight) - (away * AnimalRadius)));
        var halfWidth = Project(middle + (right * AnimalRadius)).X - centre.X;
        var animal = new SKRect(Math.Min(centre.X, head.X) - halfWidth, head.Y, Math.Max(centre.X, head.X) + halfWidth, toes.Y).Standardized;

        // Seen from above, the far rim of the cap is the tube's highest point on the screen.
        var top = Project(At(TubeModel.Height));
        var capRadius = MathF.Abs(Project(At(TubeModel.Height) + (right * TubeModel.Radius)).X - top.X);
        top.Y = Math.Min(top.Y, Project(At(TubeModel.Height) + (away * TubeModel.Radius)).Y);

        // A marker that strayed further would seem to belong to another tube, or to nothing.
        var column = new SKRect(top.X - capRadius, top.Y, top.X + capRadius, centre.Y);

        var distance = camera.WorldToScreen(middle, _screen).Z;
        var isOnScreen = centre.X > 0 && centre.X < Owner.Size.X && centre.Y > Metrics.TopBarHeight && top.Y < Owner.Size.Y;
        var offCentre = Vector2.Distance(centre, Owner.Size / 2);
        return new Sighting(tube, isOnScreen && distance > AnimalRadius, offCentre, top, animal, column);

        Vector3 At(float height) => foot + (Vector3.UnitY * height);

        Vector2 Project(Vector3 point) => Owner.ScreenToLocal(camera.WorldToScreen(point, _screen).AsVector2());
    }

    // Hidden by opacity, a marker costs no new layout and its button can still be pressed by the character.
    private void Place(Widget marker, Sighting sighting)
    {
        var size = marker.Size;
        var wanted = sighting.Top - new Vector2(size.X / 2, size.Y + Gap);

        // Its middle stays within a quarter of its width of the cap, and it may rise by its own height or sink until it would cover
        // the animal's middle.
        var (column, slack) = (sighting.Column, size.X / 4);
        var bounds = new SKRect(
            column.Left - (size.X / 2) - slack, wanted.Y - size.Y, column.Right - (size.X / 2) + slack, column.Bottom - size.Y);
        var spot = sighting.IsInView && size.Y > 0 ? _space.Find(wanted, size, marker.Offset, bounds) : null;
        marker.BlocksInput = spot is not null;
        marker.Opacity = spot is null ? 0 : 1;
        if (spot is not { } corner)
            return;

        // Less than a pixel's movement is not worth a repaint.
        var pixelsPerUnit = Owner.Canvas!.PixelsPerUnit;
        marker.Offset = Vector2.Round(corner * pixelsPerUnit) / pixelsPerUnit;
        Block(corner, size);
    }

    private void Block(Vector2 corner, Vector2 size) => _space.Block(SKRect.Inflate(SKRect.Create(corner.X, corner.Y, size.X, size.Y), Gap, Gap));

    /// <param name="Column">Across, the cap; down, from the top of the tube to the middle of its animal.</param>
    private readonly record struct Sighting(int Tube, bool IsInView, float OffCentre, Vector2 Top, SKRect Animal, SKRect Column);
}
