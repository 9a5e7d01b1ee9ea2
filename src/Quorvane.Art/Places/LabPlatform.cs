/*
 * Builds the round laboratory deck: tiled floor, inlaid bay, central emblem, and the pipes with
 * their posts. Platform is the entry point; it registers the deck's collider and passes one mesh
 * builder through the four private steps. The deck is centred on the origin, but the bay, the
 * pipes and whatever is placed through OnArc are centred on a point half a unit behind it. Flat
 * inlays are kept apart by whole multiples of Layer, so a new one needs a height that no
 * overlapping inlay uses.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;

namespace Quorvane.Art.Places;

/// <summary>The round deck on which the tubes stand, with the pipework behind them.</summary>
internal static class LabPlatform
{
    public const float Radius = 8;
    public const float Top = 0.2f;
    public const float ArcRadius = 5.5f;

    /// <summary>
    /// Spaced 20 degrees apart and shared by the floor lines and the pipe connections. The posts in
    /// Pipework stand at multiples of 20 and so fall midway between them; changing one set means
    /// checking the other.
    /// </summary>
    public static readonly float[] TubeHeadings = [-50, -30, -10, 10, 30, 50];

    // Inlays lie on one another in steps of this height.
    private const float Layer = 0.003f;
    /// <summary>
    /// The bay runs 12 degrees past the outermost tubes, and its radii, measured from ArcCenter,
    /// enclose ArcRadius.
    /// </summary>
    private const float BayHeading = 62;
    private const float BayInner = 4.3f;
    private const float PipeRadius = 7.1f;

    private static readonly Vector3 ArcCenter = new(0, Top, -0.5f);

    /// <summary>
    /// Height counts from the deck's surface, because ArcCenter already includes Top. Heading 0 at
    /// radius 5.5 gives (0, 0.2, 5).
    /// </summary>
    public static Vector3 OnArc(float heading, float radius, float height = 0) => ArcCenter + Terrain.Polar(heading, radius).Raised(height);

    public static void Platform(this Site site, Livery livery)
    {
        var kit = site.KitAt(Vector2.Zero);
        site.Block(Vector2.Zero, Radius, Top);
        Deck(site, kit, livery);
        Bay(site, kit, livery);
        Emblem(kit, livery);
        Pipework(site, kit, livery);
    }

    private static void Deck(Site site, MeshBuilder kit, Livery livery)
    {
        const float Kerb = 7.5f;
        // Multiplying the colour by itself darkens weak channels more than strong ones: 0.8
        // becomes 0.64, but 0.4 becomes 0.16. The grout is thus a deeper shade of the deck.
        var grout = (livery.Deck.ToVector() * livery.Deck.ToVector()).ToColor().Darker(0.1f);
        kit.Lathe(
            default, [new(Radius + 0.1f, -0.02f), new(Radius + 0.06f, 0.13f), new(Radius - 0.06f, Top), new(Kerb, Top)], livery.Trim, 72);
        kit.Band(new(0, Top + Layer, 0), Kerb - 0.08f, Kerb + 0.04f, Livery.Shell);
        for (var heading = 0; heading < 360; heading += 15)
        {
            kit.Band(
                new(0, Top + Layer, 0), Kerb + 0.18f, Kerb + 0.3f, Paint.Glowing(livery.Energy.Lighter(0.5f)), heading - 2, heading + 2);
        }

        // Tiles and joints lie side by side, so that no pixel of the deck is shaded twice.
        (float Inner, float Outer, int Tiles)[] rings =
            [(1.5f, 2.7f, 12), (2.7f, 3.9f, 18), (3.9f, 5.1f, 24), (5.1f, 6.3f, 24), (6.3f, Kerb, 36)];
        var level = new Vector3(0, Top, 0);
        // Each ring begins where the one before it ends, so one grout circle at the inner edge
        // serves both. The first ring starts at 1.5, beneath the emblem, which reaches 1.66 and
        // covers the open middle.
        foreach (var (inner, outer, tiles) in rings)
        {
            // Half the angle of a joint, chosen so that the strip is 0.04 wide at the ring's outer
            // edge; it narrows inwards.
            var joint = float.RadiansToDegrees(0.02f / outer);
            kit.Band(level with { Y = Top + Layer }, inner - 0.02f, inner + 0.02f, grout);
            for (var tile = 0; tile < tiles; tile++)
            {
                var (from, to) = (tile * 360f / tiles, (tile + 1) * 360f / tiles);
                // Odd tiles get 0.2 more grout than even ones. The tile counts are even, so the
                // alternation also holds where the ring closes.
                var color = (outer == Kerb ? livery.Inlay.Lighter(0.2f) : livery.Deck).Mix(grout, site.Between(0, 0.2f) + (tile % 2 * 0.2f));
                kit.Band(level, inner, outer, new Paint((point, _) => color.Mix(grout, (outer - point.Level().Length()) * 0.14f)), from, to);
                // The joint lies one Layer above the tiles, which run on beneath it.
                kit.Band(level with { Y = Top + Layer }, inner, outer, grout, from - joint, from + joint);
            }
        }
    }

    private static void Bay(Site site, MeshBuilder kit, Livery livery)
    {
        var energy = Paint.Glowing(livery.Energy);
        // Heights here are whole layers above the deck: the tile joints take 1, the bay's border 2
        // and its floor 3.
        Vector3 Lifted(int layers) => ArcCenter + new Vector3(0, layers * Layer, 0);
        kit.Band(Lifted(2), BayInner - 0.22f, PipeRadius + 0.1f, livery.Trim, -BayHeading - 1.6f, BayHeading + 1.6f);
        kit.Band(Lifted(3), BayInner, PipeRadius, Livery.Slate, -BayHeading, BayHeading);
        foreach (var heading in TubeHeadings)
        {
            // Six layers up, just over the top disc below, which ends at layer 5.
            site.LightPool(OnArc(heading, 3.6f, 6 * Layer), 0.5f, livery.Energy.Faded(0.5f));
            // After the turn, local +z runs outwards along the tube's heading, so the line and
            // discs need only a distance in z.
            using var _ = kit.At(Lifted(2), yaw: heading);
            kit.Box(new(0, 0, 2.95f), new(0.15f, Layer, 2.4f), livery.Trim);
            kit.Box(new(0, Layer, 2.95f), new(0.06f, Layer, 2.4f), energy);
            kit.Disc(new(0, 2 * Layer, 3.6f), 0.2f, livery.Trim);
            kit.Disc(new(0, 3 * Layer, 3.6f), 0.12f, energy);
        }
    }

    /// <summary>
    /// The rings and the disc meet edge to edge and can share one height. At layer 5 they cover the
    /// inner ends of the bay's energy lines, which run in under the emblem.
    /// </summary>
    private static void Emblem(MeshBuilder kit, Livery livery)
    {
        using var _ = kit.At(new(0, Top + (5 * Layer), 0));
        kit.Band(default, 1.54f, 1.66f, livery.Trim);
        kit.Band(default, 1.44f, 1.54f, Paint.Glowing(livery.Energy));
        kit.Band(default, 1.3f, 1.44f, livery.Trim);
        kit.Disc(default, 1.3f, livery.Inlay.Mix(livery.Trim, 0.1f).Darker(0.06f), 72);
        // Turns a unit disc into an ellipse. The scaling is nested inside the turn, so width and
        // length are radii along the pad's own axes.
        void Pad(float x, float z, float width, float length, float yaw)
        {
            using (kit.At(new(x, Layer, z), yaw: yaw))
            using (kit.Scaled(width, 1, length))
                kit.Disc(default, 1, Livery.Shell, 24);
        }

        Pad(0, -0.22f, 0.4f, 0.38f, 0);
        // The sign flips both x and yaw, giving mirrored pads on either side of the middle one.
        foreach (var side in (int[])[-1, 1])
        {
            Pad(side * 0.24f, -0.45f, 0.33f, 0.28f, side * 25);
            Pad(side * 0.27f, 0.55f, 0.2f, 0.29f, side * 10);
            Pad(side * 0.69f, 0.15f, 0.18f, 0.26f, side * 32);
        }
    }

    private static void Pipework(Site site, MeshBuilder kit, Livery livery)
    {
        foreach (var (height, thickness, color) in ((float, float, SKColor)[])[(0.32f, 0.15f, Livery.Steel), (0.72f, 0.09f, livery.Trim)])
        {
            // Steps -12 to 12, times 5 degrees, carry the pipe from -60 to 60, exactly between the
            // outermost posts.
            kit.Tube(
                [.. Enumerable.Range(-12, 25).Select(step => OnArc(step * 5, PipeRadius, height))], thickness, Paint.Glossy(color, 0.5f));
        }

        for (var heading = -60; heading <= 60; heading += 20)
        {
            using var _ = kit.At(OnArc(heading, PipeRadius), yaw: heading);
            kit.RoundedBox(new(0, 0.48f, 0), new(0.36f, 1, 0.46f), 0.08f, Livery.Shell);
            kit.Sphere(new(0, 1, 0), 0.1f, Paint.Glowing(livery.Energy), 8);
        }

        foreach (var heading in TubeHeadings)
        {
            kit.Cylinder(OnArc(heading, ArcRadius + 0.6f, 0.2f), OnArc(heading, PipeRadius, 0.3f), 0.1f, Livery.Steel, sides: 8);
            // Tubes are about 2.5 apart at this radius, so boxes 2.8 wide overlap into one
            // unbroken barrier.
            site.BlockBox(OnArc(heading, PipeRadius).Level(), new Vector3(2.8f, 1.05f, 0.4f), heading);
        }
    }
}
