/*
 * Builds the keeper's mesh joint by joint and returns the builder for the caller to render. Build
 * begins each joint on the rig, parents before children, and the shapes drawn next belong to it.
 * The coat is made of sheets: Cloth turns rows of radius, height and gap into a surface, and
 * OnCoat gives the points for it, as well as for the lapels, collar, buttons and pockets, so they
 * follow its flattened round.
 */
using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Keeper;

internal static class KeeperBody
{
    /// <summary>The length of a thigh, and of a shin.</summary>
    public const float LegBone = 0.3f;

    public static readonly SKColor Skin = new(0xFFFFD2B0);

    /// <summary>
    /// Flattens the body from front to back. Chest applies it as a scale and OnCoat multiplies it
    /// in, so coat points must stay outside that scale or they would be flattened twice.
    /// </summary>
    private const float Depth = 0.76f;

    private static readonly SKColor Trousers = new(0xFF39456B);
    private static readonly Paint Coat = Paint.Glowing(0xFFEDF2FF, 0.2f);
    private static readonly Paint Facing = Paint.Glowing(0xFFD3DDF2, 0.15f);

    public static MeshBuilder Build(Rig rig)
    {
        var kit = new MeshBuilder { Opaque = true };
        rig.Begin(kit, Bone.Hips, Bone.Trunk, new(0, 0.7f, 0));
        kit.Ellipsoid(new(0, 0.04f, 0), new(0.158f, 0.12f, 0.118f), Soft(Trousers), 12);
        rig.Begin(kit, Bone.Chest, Bone.Hips, new(0, 0.1f, 0));
        Chest(kit);
        // Has no offset from the chest, so both share coordinates and the top row of the skirt,
        // 0.18 wide, tucks inside the coat's lowest at 0.186.
        rig.Begin(kit, Bone.Skirt, Bone.Chest);
        Skirt(kit);
        rig.Pair(kit, Bone.Arms, Bone.Chest, new(0.155f, 0.305f, 0), () => kit.Capsule(default, new(0, -0.2f, 0), 0.06f, Coat, 0.055f, 12));
        // With parentIsPair the left forearm hangs from the left arm instead of both hanging from
        // the right one.
        rig.Pair(kit, Bone.Forearms, Bone.Arms, new(0, -0.2f, 0), () => Forearm(kit), parentIsPair: true);
        rig.Pair(kit, Bone.Hands, Bone.Forearms, new(0, -0.17f, 0), () => Hand(kit), parentIsPair: true);

        // Serves as the end of the thigh and as the offset of the shin and foot, so the joints
        // meet. From hips at 0.7, two bones of 0.3 put the ankle at 0.1, and the boot's sole, 0.1
        // lower, stands at 0.
        Vector3 down = new(0, -LegBone, 0);
        rig.Pair(kit, Bone.Thighs, Bone.Hips, new(0.082f, 0, 0), () => kit.Capsule(default, down, 0.078f, Soft(Trousers), 0.064f));
        rig.Pair(kit, Bone.Shins, Bone.Thighs, down, () => Shin(kit), parentIsPair: true);
        rig.Pair(kit, Bone.Feet, Bone.Shins, down, () => Boot(kit), parentIsPair: true);
        return kit;
    }

    private static void Chest(MeshBuilder kit)
    {
        using (kit.Scaled(1, 1, Depth))
        {
            Vector2[] shirt = [new(0.16f, 0), new(0.158f, 0.12f), new(0.168f, 0.27f), new(0.14f, 0.36f), new(0.06f, 0.4f), new(0, 0.4f)];
            kit.Lathe(default, shirt, Soft(Palette.Go), 14);
            kit.Lathe(default, [new(0.166f, -0.025f), new(0.166f, 0.025f)], 0xFF6B4226, 14);
            kit.Torus(new(0, 0.395f, 0.005f), 0.066f, 0.02f, Soft(Palette.Go.Darker(0.2f)), 12, 4);
        }

        // The belt's front lies at 0.166 times Depth, about 0.126, so the buckle rests just on it.
        kit.RoundedBox(new(0, 0, 0.127f), new(0.06f, 0.052f, 0.016f), 0.008f, Paint.Glossy(Palette.Game));
        (float Radius, float Height, float Gap)[] coat =
            [(0.186f, -0.02f, 17), (0.178f, 0.12f, 15), (0.186f, 0.26f, 20), (0.178f, 0.33f, 25), (0.142f, 0.378f, 32), (0.085f, 0.41f, 50)];
        Cloth(kit, coat);
        kit.BothSides(() =>
        {
            // The lapel skips the lowest coat row: its rows 0 to 4 read entries 1 to 5. A change
            // in the number of coat rows has to be matched here and in the widths.
            kit.Sheet(1, 4, closed: false, Facing, (edge, row) =>
            {
                var (radius, height, gap) = coat[row + 1];
                var width = row switch { 0 => 2, 1 => 22, 2 => 30, _ => 24 };
                return OnCoat(radius + 0.004f + (edge * 0.008f), height + 0.004f, gap + (edge * width), row * 0.3f);
            });
        });
        // Nine points from 60 to 300 degrees lead the collar round the back of the neck and leave
        // the front open.
        kit.Tube([.. Enumerable.Range(0, 9).Select(step => OnCoat(0.105f, 0.41f, 60 + (step * 30), 0).Position)], 0.022f, Coat, 5);
        foreach (var height in (ReadOnlySpan<float>)[0.03f, 0.11f])
            kit.Sphere(OnCoat(0.182f, height, 26, 0).Position, 0.012f, 0xFF7F8FB5, 6);
        using (kit.At(OnCoat(0.186f, 0.18f, -46, 0).Position, yaw: -38))
        {
            kit.Box(default, new(0.062f, 0.07f, 0.012f), Facing);
            kit.Box(new(0.012f, 0.042f, 0.002f), new(0.012f, 0.04f, 0.014f), Palette.Hungry);
        }

        // The lab's badge, for the camera that follows from behind.
        kit.Cylinder(new(0, 0.2f, -0.12f), new(0, 0.2f, -0.146f), 0.068f, Soft(Palette.Go), sides: 16);
        using (kit.At(new(0, 0.2f, -0.149f), yaw: 180))
            kit.PawPrint(Coat);
    }

    private static void Skirt(MeshBuilder kit)
    {
        Cloth(kit, [(0.25f, -0.32f, 36), (0.22f, -0.16f, 25), (0.18f, 0.02f, 17)]);
        kit.BothSides(() =>
        {
            using (kit.At(OnCoat(0.218f, -0.15f, 58, 0).Position, pitch: -10, yaw: 50))
                kit.RoundedBox(default, new(0.095f, 0.095f, 0.018f), 0.009f, Facing);
        });
    }

    // Rows from the bottom up, each open at the front by so many degrees to either side; lined, since the inside shows.
    private static void Cloth(MeshBuilder kit, (float Radius, float Height, float Gap)[] rows)
    {
        const int Columns = 14;
        // The second pass draws the same surface with its normals reversed, as the lining.
        foreach (var side in (int[])[1, -1])
        {
            kit.Sheet(Columns, rows.Length - 1, closed: false, side > 0 ? Coat : Facing, (column, row) =>
            {
                var (radius, height, gap) = rows[row];
                // At the first and last row the row itself stands in for the missing neighbour.
                // Heights have to rise from row to row, or the slope divides by zero.
                var (below, above) = (rows[Math.Max(row - 1, 0)], rows[Math.Min(row + 1, rows.Length - 1)]);
                // Tips the normal up where the cloth narrows upwards. The middle row of the skirt
                // gives (0.25 - 0.18) / (0.02 + 0.32), about 0.21.
                var slope = (below.Radius - above.Radius) / (above.Height - below.Height);
                // Goes round by the back: with a gap of 36 the columns run from 36 to 324 degrees,
                // and column 7 is at 180.
                var (position, normal) = OnCoat(radius, height, float.Lerp(gap, 360 - gap, (float)column / Columns), slope);
                return (position, normal * side);
            });
        }
    }

    private static (Vector3 Position, Vector3 Normal) OnCoat(float radius, float height, float degrees, float slope)
    {
        // Zero degrees is the front and 90 is the keeper's +X side. Dividing z by Depth keeps the
        // normal square to the flattened round; its length is not 1.
        var (x, z) = float.SinCosPi(degrees / 180);
        return (new Vector3(x * radius, height, z * radius * Depth), new Vector3(x, slope, z / Depth));
    }

    private static void Forearm(MeshBuilder kit)
    {
        kit.Lathe(default, [new(0.058f, -0.14f), new(0.055f, 0), new(0.035f, 0.04f)], Coat, 12);
        kit.Lathe(default, [new(0, -0.165f), new(0.062f, -0.172f), new(0.066f, -0.13f), new(0.055f, -0.122f)], Facing, 12);
    }

    private static void Hand(MeshBuilder kit)
    {
        kit.Ellipsoid(new(0, -0.036f, 0), new(0.029f, 0.056f, 0.048f), Soft(Skin), 10);
        for (var finger = 0; finger < 4; finger++)
        {
            // Spreads the fingers evenly over -0.0315 to 0.0315. The outer two end about 0.01
            // higher than the inner two.
            var z = (finger - 1.5f) * 0.021f;
            kit.Capsule(new(0, -0.055f, z), new(-0.012f, -0.116f + (MathF.Abs(z) * 0.5f), z * 1.25f), 0.015f, Soft(Skin), 0.013f, 6);
        }

        kit.Capsule(new(-0.008f, -0.028f, 0.03f), new(-0.018f, -0.058f, 0.066f), 0.018f, Soft(Skin), 0.015f, 6);
    }

    private static void Shin(MeshBuilder kit)
    {
        kit.Lathe(default, [new(0.058f, -0.2f), new(0.063f, 0), new(0.04f, 0.045f)], Soft(Trousers), 10);
        // The shaft runs to -0.32, past the ankle at -0.3, so it overlaps the boot.
        Vector2[] shaft = [new(0.06f, -0.32f), new(0.066f, -0.21f), new(0.076f, -0.2f), new(0.076f, -0.165f), new(0.055f, -0.16f)];
        kit.Lathe(default, shaft, Soft(Palette.Game), 10);
    }

    private static void Boot(MeshBuilder kit)
    {
        kit.Skin(new Blob(new(0, -0.035f, 0.04f), new(0.068f, 0.062f, 0.122f), 0.2f), Soft(Palette.Game) with { Gloss = 0.4f }, 12, 6);
        // Narrows the round sole to about 0.075 on either side, while it keeps 0.13 to the front
        // and back.
        using (kit.At(new(0, -0.1f, 0.04f), Quaternion.Identity, new(0.58f, 1, 1)))
            kit.Cylinder(default, new(0, 0.032f, 0), 0.13f, Palette.Card);
    }
}
