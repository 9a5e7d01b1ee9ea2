using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Rendering;
using static Quorvane.Art.Models.Kit.Motion;
using static Quorvane.Art.Models.Tube.TubeShapes;

namespace Quorvane.Art.Models.Tube;

/// <summary>Two padlocked shutters. They slide round to the back, where their lit insides set the animal off from the scenery.</summary>
internal static class TubeShutters
{
    public const int JointCount = 5;

    private const int Doors = 1;
    private const int Padlock = 3;
    private const int Shackle = 4;
    private const float Span = 68;
    private const float Top = 1.92f;
    private const float Outside = 0.715f;

    private static readonly ParameterId IsUnlock = "IsUnlock";

    public static MeshBuilder Build(Rig rig)
    {
        var kit = new MeshBuilder();
        rig.Pair(kit, Doors, 0, default, () => Door(kit));
        rig.Begin(kit, Padlock, 0, new(0, 1.16f, 0.75f), optional: true);
        kit.RoundedBox(default, new(0.34f, 0.28f, 0.1f), 0.05f, Paint.Glossy(0xFFFFD040));
        kit.Ellipsoid(new(0, 0.02f, 0.05f), new(0.04f, 0.04f, 0.008f), Navy, 8);
        kit.Box(new(0, -0.035f, 0.05f), new(0.034f, 0.08f, 0.012f), Navy);
        rig.Begin(kit, Shackle, Padlock);
        kit.BothSides(() => kit.Tube([new(0.1f, 0.04f, 0), .. MeshShapes.Curve(new(0.1f, 0.19f, 0), new(0.1f, 0.29f, 0), new(-0.005f, 0.29f, 0), 3)], 0.03f, Paint.Glossy(Palette.White), 6));
        return kit;
    }

    public static (Animator Animator, AnimatorState Open) Animate(Rig rig)
    {
        var shut = new AnimatorState("Shut", new Clip(1, (pose, _) => pose.Show(Padlock)));
        var open = new AnimatorState("Open", new Clip(1.1f, Open)) { Loops = false };
        var layer = new AnimatorLayer(
            shut,
            new Transition(open, 0.3f) { When = it => it.GetBool(IsUnlock) },
            new Transition(shut, 0.5f) { When = it => !it.GetBool(IsUnlock) });
        return (new Animator(rig.Joints, [IsUnlock], layer), open);
    }

    private static void Open(Pose pose, float t)
    {
        pose.Move(Shackle, y: 0.08f * Ramp(t, 0, 0.12f));
        pose.Move(Padlock, y: 0.2f * Ramp(t, 0.1f, 0.4f));
        pose.Grow(Padlock, new Vector3((0.4f * Ramp(t, 0, 0.2f)) - (1.35f * Ramp(t, 0.22f, 0.4f))));
        if (t < 0.4f)
            pose.Show(Padlock);
        pose.TurnPair(Doors, yaw: ((180 - Span) * Ramp(t, 0.15f, 0.8f)) - (5 * Arc(t, 0.8f, 1)));
    }

    private static void Door(MeshBuilder kit)
    {
        var plate = Paint.Gradient(Navy.Lighter(0.08f), 0xFF5A6FA8, Floor, Top) with { Gloss = 0.35f };
        Panel(kit, 0.6f, Span, Floor, Top, Outside, 1, plate);
        Panel(kit, 0, Span, Floor, Top, Outside - 0.012f, 1, Navy.Darker(0.6f));
        Panel(kit, 0, Span, Floor, Top, Outside - 0.025f, -1, Paint.Gradient(Aqua, 0xFF14688F, Floor, Top) with { Glow = 1 });
        foreach (var height in (ReadOnlySpan<float>)[0.74f, 1.62f])
            Panel(kit, 8, Span - 8, height, height + 0.035f, Outside + 0.004f, 1, Navy.Darker(0.3f));
        Panel(kit, 0.6f, Span, 1.08f, 1.26f, Outside + 0.005f, 1, Steel);

        Vector3[] rim = [.. Enumerable.Range(0, 7).Select(step => (Around(Span * step / 6) * (Outside - 0.012f)) + new Vector3(0, Top, 0))];
        kit.Tube(rim, 0.028f, Steel, 4);
        kit.Tube([rim[^1] with { Y = Floor }, rim[^1]], 0.022f, Steel, 4);
    }

    private static void Panel(MeshBuilder kit, float from, float to, float bottom, float top, float radius, int facing, Paint paint) =>
        kit.Sheet(6, 1, closed: false, paint, (column, row) =>
        {
            var outward = Around(float.Lerp(from, to, column / 6f));
            return ((outward * radius) + new Vector3(0, row == 0 ? bottom : top, 0), outward * facing);
        });

    private static Vector3 Around(float degrees) => new(float.SinPi(degrees / 180), 0, float.CosPi(degrees / 180));
}
