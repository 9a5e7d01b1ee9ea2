/*
 * Fills the sky over a Site and the air in it. The meshes are built apart from the Site's merged
 * chunks and hung under its root at once, so they do not wait for Finish. Clouds and the balloon
 * are turned about the origin by a Spinner, while stars and aurora stay still. Clouds, Stars and
 * Aurora draw on the Site's random sequence, so calling one of them changes whatever is scattered
 * after it.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Art.Places;

/// <summary>What hangs in the sky and drifts in the air.</summary>
internal static class Sky
{
    private const float Far = 480;

    // A cloud is a soft lump some 200 m off, with little shading across it: at Low its balls keep half their sides, and no fewer
    // than eight.
    private const float CloudSideShare = 0.6f;

    public static void Clouds(this Site site, int count, SKColor underside, SKColor top, float flatness = 1)
    {
        var drift = site.Root.Add(new WorldObject { new Spinner(Vector3.UnitY, 0.2f) });
        for (var cloud = 0; cloud < count; cloud++)
        {
            var kit = new MeshBuilder { CoarseSideShare = CloudSideShare, Opaque = true };
            // One cloud to a sector, kept off the sector's edges by a fifth of its width: with six
            // clouds, the first lies between 12 and 48 degrees.
            var heading = (cloud + site.Between(0.2f, 0.8f)) * 360 / count;
            var paint = Paint.Gradient(underside, top, -0.3f, 0.6f) with { Glow = 0.8f };
            var height = cloud % 2 == 0 ? site.Between(78, 92) : site.Between(54, 66);
            using (kit.At(Terrain.Polar(heading, 230).Raised(height), yaw: heading, scale: site.Between(9, 14)))
            using (kit.Scaled(1, flatness, 1))
            {
                kit.Ellipsoid(default, new(2.5f, 0.42f, 1), paint, 14);
                foreach (var (x, radius) in ((float, float)[])[(-1.35f, 0.6f), (-0.35f, 1), (0.75f, 0.76f), (1.55f, 0.48f)])
                    kit.Ellipsoid(new(x, radius * 0.5f, 0), new Vector3(1, 0.85f, 0.9f) * radius * site.Between(0.85f, 1.1f), paint, 12);
            }

            drift.Add(new MeshRenderer(kit.Build(MeshBuilder.WholeModel), new MeshMaterial { CastsShadow = false }));
        }
    }

    public static void Stars(this Site site)
    {
        var kit = new MeshBuilder();
        for (var star = 0; star < 520; star++)
        {
            // Drawing the sine evenly, not the angle, spreads the stars evenly over the dome; an
            // even angle would crowd them overhead. The lowest sine, 0.2, is 11.5 degrees.
            var elevation = float.RadiansToDegrees(MathF.Asin(site.Between(0.2f, 1)));
            // The fifth power keeps most stars small: a draw of 0.5 gives 0.95, and a draw close
            // to 1 gives 2.6.
            var size = 0.9f + (MathF.Pow(site.Between(0, 1), 5) * 1.7f);
            var color =
                site.OneOf<SKColor>(0xFFFFFFFF, 0xFFFFE9C4, 0xFFC9DCFF).Faded(Terrain.Ramp(8, 26, elevation) * site.Between(0.5f, 1));
            // The disc is built straight overhead and tilted down to its elevation. Only its
            // middle lies on the axis, so that alone gets the full colour, and the rim 15% of it.
            using (kit.At(default, 90 - elevation, site.Between(0, 360)))
                kit.Disc(new(0, Far, 0), size, new Paint((point, _) => point.Level() == Vector2.Zero ? color : color.Faded(0.15f)), 4);
        }

        using (kit.At(default, 68.5f, 2))
        {
            var glow = new Paint(
                (point, _) => new SKColor(0xFFC9C4FF).Faded(0.45f * MathF.Pow(MathF.Max(0, 1 - (point.Level().Length() / 60)), 2.5f)));
            kit.Lathe(new(0, Far, 0), [new(60, 0), new(42, 0), new(28, 0), new(16, 0), Vector2.Zero], glow, 20);
            kit.Disc(new(0, Far, 0), 13, 0xFF8C9040, 28);
        }

        site.Show(kit.Build(), new MeshMaterial(Shading.Glow));
    }

    /// <summary>A curtain of light between two headings, with a bright wavy hem from which rays rise.</summary>
    public static void Aurora(this Site site, float from, float to, float height, SKColor hem, SKColor crown)
    {
        const int Columns = 110;
        (float Rise, float Strength)[] rows = [(-0.1f, 0), (0, 0.7f), (0.3f, 0.36f), (1, 0)];
        var kit = new MeshBuilder();
        for (var column = 0; column <= Columns; column++)
        {
            var along = (float)column / Columns;
            var heading = float.Lerp(from, to, along);
            var foot = height + (15 * MathF.Sin((heading / 13) + height)) + (7 * MathF.Sin(heading / 4.7f));
            // From 0.35 to 1.15. It sets both the brightness and the height of the column, so
            // brighter rays reach higher.
            var ray = (0.6f * Terrain.Noise(new(heading, height), 5)) + site.Between(0.35f, 0.55f);
            foreach (var (rise, strength) in rows)
            {
                // The row below the hem has a negative rise, held at 0 to keep the hem's colour.
                // The ramp fades the outer fifth at either end: a tenth of the way along, the
                // strength is halved.
                var color = hem.Mix(crown, MathF.Max(0, rise)).Faded(
                    MathF.Min(1, strength * ray * Terrain.Ramp(0.5f, 0.3f, MathF.Abs(along - 0.5f))));
                kit.Vertex(Terrain.Polar(heading + (rise * 2), 400).Raised(foot + (rise * 85 * ray)), Vector3.UnitY, color);
            }

            // Joins each column to the one before, so the first is skipped. The indices count on a
            // fresh builder and one vertex per row: in column 1, row 0, here is 4 and its
            // neighbour is 0.
            for (var row = 0; column > 0 && row < rows.Length - 1; row++)
            {
                var here = (column * rows.Length) + row;
                kit.Triangle(here, here + 1, here - rows.Length);
                kit.Triangle(here + 1, here - rows.Length, here - rows.Length + 1);
            }
        }

        site.Root.Add(new WorldObject { new MeshRenderer(kit.Build(), new MeshMaterial(Shading.Glow)) });
    }

    /// <summary>A hot-air balloon that slowly circles the place.</summary>
    public static void Balloon(this Site site, Vector3 position, float size, SKColor stripe)
    {
        Vector2[] envelope =
            [new(0.2f, 0.55f), new(0.55f, 1), new(0.92f, 1.55f), new(1, 2), new(0.85f, 2.45f), new(0.5f, 2.78f), new(0, 2.9f)];
        var kit = new MeshBuilder();
        using (kit.At(position, scale: size))
        {
            for (var gore = 0; gore < 12; gore++)
            {
                var heading = gore * 30;
                kit.Sheet(2, envelope.Length - 1, closed: false, Paint.Glowing(gore % 2 == 0 ? stripe : Livery.Shell, 0.3f), (column, row) =>
                {
                    var point = Terrain.Polar(heading + (column * 15), envelope[row].X).Raised(envelope[row].Y);
                    return (point, point - new Vector3(0, 1.8f, 0));
                });
            }

            kit.Cylinder(default, new(0, 0.26f, 0), 0.16f, Livery.Wood, 0.2f, 8);
            for (var rope = 0; rope < 4; rope++)
            {
                kit.Tube(
                    [Terrain.Polar(rope * 90, 0.17f).Raised(0.2f), Terrain.Polar(rope * 90, 0.2f).Raised(0.6f)], 0.015f, Livery.Slate, 3);
            }
        }

        // The mesh is built at its position but its object sits at the origin, so the spin carries
        // it round in a circle, against the clouds, once in 50 minutes.
        site.Root.Add(new WorldObject { new Spinner(Vector3.UnitY, -0.12f),
            new MeshRenderer(kit.Build(MeshBuilder.WholeModel), new MeshMaterial { CastsShadow = false }) });
    }

    public static void Emit(this Site site, Vector3 position, ParticleEmitter emitter) =>
        site.Root.Add(new WorldObject { LocalPosition = position }).Add(emitter);
}
