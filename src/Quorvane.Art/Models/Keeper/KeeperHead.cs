/*
 * Sculpts the keeper's head as two meshes, a face and the hair with its goggles, so that the model
 * can give each its own object to hide. Features are placed on the Skull egg and the hair on the
 * larger Scalp egg around it, in metres along their skin. Face makes the head joint and two
 * optional eye joints, which the Life clip shows in turn; Hair takes no rig and only names the
 * head joint. The chest joint must exist before Face is called.
 */
using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Rendering;
using SkiaSharp;
using static Quorvane.Art.Models.Kit.Sculpt;

namespace Quorvane.Art.Models.Keeper;

internal static class KeeperHead
{
    private const float EyeSize = 0.036f;

    private static readonly SKColor Brown = new(0xFF8A5230);
    private static readonly Blob Skull = new(new(0, 0.225f, 0.01f), new(0.215f, 0.205f, 0.2f), 0.05f);
    /// <summary>
    /// Larger than the skull by about 3 cm at the sides and 4.5 cm at the top, which leaves room
    /// for the hair's thickness.
    /// </summary>
    private static readonly Blob Scalp = new(new(0, 0.245f, -0.008f), new(0.243f, 0.23f, 0.236f), 0.04f);
    /// <summary>
    /// The right eye; 0.088 m along the skin is 0.088 / 0.215 = 0.41 radians, or some 23 degrees,
    /// from the middle.
    /// </summary>
    private static readonly Vector2 Eye = new(0.088f, -0.022f);

    public static MeshBuilder Face(Rig rig)
    {
        var kit = new MeshBuilder { Opaque = true };
        rig.Begin(kit, Bone.Head, Bone.Chest, new(0, 0.41f, 0));
        kit.Lathe(default, [new(0.048f, -0.03f), new(0.048f, 0.06f)], KeeperBody.Skin.Mix(Brown, 0.2f), 8);
        kit.Skin(Skull, Soft(KeeperBody.Skin), 22, 12);
        kit.Ellipsoid(Skull.Point(0, -0.062f), new(0.017f, 0.013f, 0.015f), Soft(KeeperBody.Skin.Mix(0xFFFF8A70, 0.25f)), 8);
        kit.OpenMouth(Skull, new(0, -0.094f), new(0.052f, 0.056f));
        kit.BothSides(() =>
        {
            kit.Ellipsoid(new(0.213f, 0.185f, 0.035f), new(0.03f, 0.044f, 0.026f), Soft(KeeperBody.Skin), 8);
            kit.Blush(Skull, new(0.146f, -0.09f), new(0.04f, 0.032f), KeeperBody.Skin, 0.002f);
            kit.Stroke(Skull, new(0.058f, 0.056f), new(0.092f, 0.07f), new(0.128f, 0.046f), 0.011f, Brown.Darker(0.3f), 0.004f);
        });

        // Begin turns the builder to a new joint, so the shapes from here on show and hide with
        // the open eyes. Shapes of the bare face must come before it.
        rig.Begin(kit, Bone.EyesOpen, Bone.Head, optional: true);
        // Drawn one by one rather than with BothSides, which would mirror the gleams and light the
        // two eyes from different sides.
        kit.OpenEye(Skull, Eye, EyeSize);
        kit.OpenEye(Skull, Eye with { X = -Eye.X }, EyeSize);
        kit.BothSides(() =>
        {
            // Lift decides what covers what: the white at 5 mm lies under the ink at 8, and the
            // lash line at 10 above that but under the gleams at 12.
            kit.Spot(Skull, Eye + new Vector2(0.005f, 0), new(0.047f, 0.048f), Paint.Glowing(Palette.White, 0.6f), 0.005f);
            Vector2 inner = new(-0.04f, 0.016f), lid = new(0.004f, 0.078f), outer = new(0.053f, 0.006f);
            kit.Stroke(Skull, Eye + inner, Eye + lid, Eye + outer, 0.01f, Features.Ink, 0.01f);
        });
        rig.Begin(kit, Bone.EyesShut, Bone.Head, optional: true);
        kit.BothSides(() => kit.ShutEye(Skull, Eye, EyeSize * 1.1f, -0.6f, Features.Ink));
        return kit;
    }

    public static MeshBuilder Hair()
    {
        var kit = new MeshBuilder { Joint = Bone.Head, Opaque = true };
        var hair = Soft(Brown.Darker(0.15f), Brown.Lighter(0.08f), 0.1f, 0.42f) with { Gloss = 0.2f };

        // A bob: high over the brow, and down to the jaw from behind the ears. Its last row tucks in, to give it thickness.
        const int Columns = 24, Rows = 8;
        // Columns run round from the back over the front, so the seam is at the back. Row 9
        // repeats the place of row 8, but 6 cm further in.
        kit.Sheet(Columns, Rows + 1, closed: true, hair, (column, row) =>
        {
            var around = (2f * column / Columns) - 1;
            // The hem is at 0.1 within 45 degrees of the front and at -0.2 from about 112 degrees,
            // with a smooth slope between.
            var hem = float.Lerp(0.1f, -0.2f, Motion.Ramp(MathF.Abs(around), 0.25f, 0.62f));
            var height = float.Lerp(Scalp.Reach.Y, hem, MathF.Min((float)row / Rows, 1));
            return Scalp.At(new(around * Scalp.Reach.X, height), row > Rows ? -0.06f : 0);
        });

        // Root and tip are sunk 3 and 1.4 cm into the scalp and the bend is raised above it, so a
        // strand grows out of the hair without a visible end.
        void Strand(Vector2 from, Vector2 to, float radius) => kit.Lock(
            Scalp.Point(from.X, from.Y, -0.03f), Scalp.At((from + to) / 2, 0.012f).Position, Scalp.Point(to.X, to.Y, -0.014f),
            radius, hair, 0.45f);

        // The fringe parts left of the middle, so it isn't mirrored.
        Strand(new(-0.04f, 0.22f), new(0.17f, 0.025f), 0.04f);
        Strand(new(-0.07f, 0.21f), new(0.075f, 0.04f), 0.04f);
        Strand(new(-0.08f, 0.21f), new(-0.015f, 0.03f), 0.036f);
        Strand(new(-0.08f, 0.22f), new(-0.16f, 0.035f), 0.04f);
        kit.BothSides(() =>
        {
            Strand(new(0.22f, 0.15f), new(0.245f, -0.1f), 0.034f);
            for (var i = 0; i < 3; i++)
            {
                // 106, 136 and 165 degrees from the front, so that with their mirror images the
                // locks go round the back. Their tips stand out 4 cm.
                var x = 0.45f + (i * 0.125f);
                kit.Lock(Scalp.Point(x, 0.06f, -0.05f), Scalp.Point(x, -0.1f), Scalp.Point(x, -0.21f, 0.04f), 0.052f, hair, 0.55f);
            }
        });
        kit.Lock(new(0, 0.45f, -0.03f), new(0, 0.53f, -0.03f), new(-0.08f, 0.52f, -0.02f), 0.022f, hair, steps: 4, sides: 5);
        Goggles(kit);
        return kit;
    }

    private static void Goggles(MeshBuilder kit)
    {
        // Tilts the strap: 0.115 + 0.07 = 0.185 at the front, where the lenses sit, and 0.045 at
        // the back, where both ends meet.
        static Vector2 Strap(float around, float edge) => new(around * Scalp.Reach.X, 0.115f + edge + (0.07f * float.CosPi(around)));
        kit.Band(Scalp, x => Strap(x, -0.02f), x => Strap(x, 0.02f), Soft(0xFF39456B), 0.005f, 24, 1);
        kit.BothSides(() =>
        {
            // Holds until the end of the lambda, so the mirrored run starts from the head's own
            // space again.
            using var _ = kit.At(Scalp.Point(0.105f, 0.185f, 0.005f), pitch: 48, yaw: 20);
            Vector2[] frame = [new(0.07f, -0.01f), new(0.072f, 0.036f), new(0.06f, 0.05f), new(0.048f, 0.038f)];
            kit.Lathe(default, frame, Soft(Palette.Game) with { Gloss = 0.6f }, 14);
            // The glass starts at a radius of 0.05, just outside the frame's inner edge at 0.048,
            // so no gap shows between them.
            kit.Lathe(default, [new(0.05f, 0.038f), new(0.03f, 0.047f), new(0, 0.05f)], Paint.Glossy(0xFF7FDDF5) with { Glow = 0.5f }, 14);
            kit.Ellipsoid(new(0.014f, 0.048f, -0.016f), new(0.014f, 0.004f, 0.01f), Paint.Glowing(Palette.White), 6);
        });
    }
}
