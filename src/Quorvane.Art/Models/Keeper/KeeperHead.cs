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
    private static readonly Blob Scalp = new(new(0, 0.245f, -0.008f), new(0.243f, 0.23f, 0.236f), 0.04f);
    private static readonly Vector2 Eye = new(0.088f, -0.022f);

    public static MeshBuilder Face(Rig rig)
    {
        var kit = new MeshBuilder();
        var skin = Soft(KeeperBody.Skin) with { Glow = 0.35f };
        rig.Begin(kit, Bone.Head, Bone.Chest, new(0, 0.41f, 0));
        kit.Lathe(default, [new(0.048f, -0.03f), new(0.048f, 0.06f)], KeeperBody.Skin.Mix(Brown, 0.2f), 8);
        kit.Skin(Skull, Soft(KeeperBody.Skin), 22, 12);
        kit.Ellipsoid(Skull.Point(0, -0.062f), new(0.017f, 0.013f, 0.015f), Soft(KeeperBody.Skin.Mix(0xFFFF8A70, 0.25f)), 8);
        kit.OpenMouth(Skull, new(0, -0.098f), new(0.044f, 0.044f));
        kit.BothSides(() =>
        {
            kit.Ellipsoid(new(0.213f, 0.19f, 0.015f), new(0.03f, 0.044f, 0.026f), skin, 8);
            kit.Blush(Skull, new(0.148f, -0.088f), new(0.046f, 0.04f), KeeperBody.Skin, 0.002f);
            kit.Stroke(Skull, new(0.058f, 0.052f), new(0.092f, 0.07f), new(0.128f, 0.05f), 0.011f, Brown.Darker(0.3f), 0.004f);
        });

        rig.Begin(kit, Bone.EyesOpen, Bone.Head, optional: true);
        kit.OpenEye(Skull, Eye, EyeSize, 0xFF8478DE);
        kit.OpenEye(Skull, Eye with { X = -Eye.X }, EyeSize, 0xFF8478DE);
        kit.BothSides(() =>
        {
            kit.Spot(Skull, Eye + new Vector2(0.005f, 0), new(0.047f, 0.048f), Paint.Glowing(Palette.White, 0.6f), 0.005f);
            kit.Stroke(Skull, Eye + new Vector2(-0.038f, 0.022f), Eye + new Vector2(0.008f, 0.074f), Eye + new Vector2(0.054f, 0.014f), 0.011f, Features.Ink, 0.01f);
        });
        rig.Begin(kit, Bone.EyesShut, Bone.Head, optional: true);
        kit.BothSides(() => kit.ShutEye(Skull, Eye, EyeSize * 1.1f, -0.6f, Features.Ink));
        return kit;
    }

    public static MeshBuilder Hair()
    {
        var kit = new MeshBuilder { Joint = Bone.Head };
        var hair = Soft(Brown.Darker(0.15f), Brown.Lighter(0.08f), 0.1f, 0.42f) with { Gloss = 0.2f };

        // A bob: high over the brow, and down to the jaw from behind the ears. Its last row tucks in, to give it thickness.
        const int Columns = 24, Rows = 8;
        kit.Sheet(Columns, Rows + 1, closed: true, hair, (column, row) =>
        {
            var around = (2f * column / Columns) - 1;
            var hem = float.Lerp(0.1f, -0.2f, Motion.Ramp(MathF.Abs(around), 0.25f, 0.62f));
            var height = float.Lerp(Scalp.Reach.Y, hem, MathF.Min((float)row / Rows, 1));
            return Scalp.At(new(around * Scalp.Reach.X, height), row > Rows ? -0.06f : 0);
        });

        void Strand(Vector2 from, Vector2 to, float radius) => kit.Lock(
            Scalp.Point(from.X, from.Y, -0.03f), Scalp.At((from + to) / 2, 0.012f).Position, Scalp.Point(to.X, to.Y, -0.014f), radius, hair, 0.45f);

        Strand(new(-0.04f, 0.22f), new(0.17f, 0.025f), 0.04f);
        Strand(new(-0.07f, 0.21f), new(0.075f, 0.04f), 0.04f);
        Strand(new(-0.08f, 0.21f), new(-0.015f, 0.03f), 0.036f);
        Strand(new(-0.08f, 0.22f), new(-0.16f, 0.035f), 0.04f);
        kit.BothSides(() =>
        {
            Strand(new(0.22f, 0.19f), new(0.27f, -0.11f), 0.04f);
            for (var i = 0; i < 3; i++)
                kit.Lock(Scalp.Point(0.46f + (i * 0.12f), 0.06f, -0.03f), Scalp.Point(0.46f + (i * 0.12f), -0.1f, 0.01f), Scalp.Point(0.46f + (i * 0.12f), -0.21f, 0.035f), 0.05f, hair, 0.5f, 4);
        });
        kit.Lock(new(0, 0.45f, -0.03f), new(0, 0.55f, -0.03f), new(-0.07f, 0.56f, -0.02f), 0.022f, hair, steps: 4, sides: 5);
        Goggles(kit);
        return kit;
    }

    private static void Goggles(MeshBuilder kit)
    {
        static float Strap(float around) => 0.085f + (0.1f * float.CosPi(around));
        kit.Band(Scalp, x => new(x * Scalp.Reach.X, Strap(x) - 0.02f), x => new(x * Scalp.Reach.X, Strap(x) + 0.02f), Soft(0xFF39456B), 0.016f, 24, 1);
        kit.BothSides(() =>
        {
            using var _ = kit.At(Scalp.Point(0.105f, 0.185f, 0.005f), pitch: 48, yaw: 20);
            kit.Lathe(default, [new(0.07f, -0.01f), new(0.072f, 0.036f), new(0.06f, 0.05f), new(0.048f, 0.038f)], Soft(Palette.Game) with { Gloss = 0.6f }, 14);
            kit.Lathe(default, [new(0.05f, 0.038f), new(0.03f, 0.047f), new(0, 0.05f)], Paint.Glossy(0xFF7FDDF5) with { Glow = 0.5f }, 14);
            kit.Ellipsoid(new(0.014f, 0.048f, -0.016f), new(0.014f, 0.004f, 0.01f), Paint.Glowing(Palette.White), 6);
        });
    }
}
