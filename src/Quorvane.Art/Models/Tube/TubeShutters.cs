/*
 * Builds the two curved doors and their padlock on a rig's joints, and the animation that opens
 * them. TubeModel hands the same rig to Build and then to Animate, and the joint numbers tie each
 * shape to the pose that moves it. Door lays its surfaces through OnDoor, which wraps angle and
 * height round the tube. TubeLights reads the weight of the returned open state, so the lamps
 * follow the blend.
 */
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
    /// <summary>
    /// The innermost layer of a door has a lift of -0.025, so it stands at 0.69 and clears the
    /// glass at 0.67.
    /// </summary>
    private const float Outside = 0.715f;

    private static readonly ParameterId IsUnlock = "IsUnlock";

    public static MeshBuilder Build(Rig rig)
    {
        var kit = new MeshBuilder { Opaque = true };
        rig.Pair(kit, Doors, 0, default, () => Door(kit));
        rig.Begin(kit, Padlock, 0, new(0, 1.15f, 0.77f), optional: true);
        kit.RoundedBox(default, new(0.32f, 0.25f, 0.1f), 0.045f, Paint.Glossy(0xFFFFD040), 2);
        kit.Ellipsoid(new(0, 0.02f, 0.05f), new(0.04f, 0.04f, 0.008f), Navy, 8);
        kit.Box(new(0, -0.035f, 0.05f), new(0.034f, 0.08f, 0.012f), Navy);
        // Hangs on the padlock's joint, so it rises and shrinks with it and needs only its own
        // small lift in Open.
        rig.Begin(kit, Shackle, Padlock);
        Vector3[] bow = [new(0.09f, 0.02f, 0), .. MeshShapes.Curve(new(0.09f, 0.17f, 0), new(0.09f, 0.26f, 0), new(-0.01f, 0.26f, 0), 3)];
        kit.BothSides(() => kit.Tube(bow, 0.028f, Paint.Glossy(Navy.Lighter(0.2f)), 6));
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
        // The sum swells to 0.4 and then falls to -0.95 at 0.4, the moment from which the padlock
        // is no longer shown.
        pose.Grow(Padlock, new Vector3((0.4f * Ramp(t, 0, 0.2f)) - (1.35f * Ramp(t, 0.22f, 0.4f))));
        if (t < 0.4f)
            pose.Show(Padlock);
        // A door covers 0 to 68 degrees, so a turn of 112.5 takes its far edge to 180.5, just past
        // the middle of the back.
        pose.TurnPair(Doors, yaw: ((180.5f - Span) * Ramp(t, 0.15f, 0.8f)) - (5 * Arc(t, 0.8f, 1)));
    }

    private static void Door(MeshBuilder kit)
    {
        // The layers differ in lift because surfaces at one depth would flicker. This lining has
        // its normals turned inward, since it is seen from inside.
        Panel(kit, 0, Span, Floor, Top, -0.025f, Paint.Gradient(Aqua, 0xFF14688F, Floor, Top) with { Glow = 1 }, facing: -1);
        Panel(kit, 0, Span, Floor, Top, -0.008f, Navy.Darker(0.6f));
        Panel(kit, 0.7f, Span, Floor, Top, 0, Paint.Gradient(0xFF5870B4, 0xFF8EA5E0, Floor, Top) with { Gloss = 0.35f });
        Panel(kit, 7, Span - 7, 0.84f, Top - 0.1f, 0.005f, Paint.Gradient(Navy, 0xFF41579A, 0.84f, Top) with { Gloss = 0.6f });
        Panel(kit, 0.7f, Span, 0.57f, 0.74f, 0.005f, Palette.Game);
        for (var stripe = 0; stripe < 5; stripe++)
        {
            kit.Sheet(1, 1, closed: false, Navy, (edge, row) =>
                OnDoor(2 + (stripe * 13) + (edge * 6) + (row * 7), 0.57f + (row * 0.17f), 0.01f));
        }

        using (kit.At(OnDoor(36, 1.46f, 0.008f).Position, yaw: 36, scale: 2.3f))
            kit.PawPrint(0xFF8EA5E0);
        // Half a disc against the seam, from 1.5 down to 0.94; the paired door gives the other
        // half. At radius 0.737, 22 degrees make an arc of 0.283, close to the 0.28 of height, so
        // it looks round.
        kit.Sheet(8, 1, closed: false, Paint.Glossy(Steel.Lighter(0.4f), 0.5f), (step, ring) =>
            OnDoor(ring * 22 * float.SinPi(step / 8f), 1.22f + (ring * 0.28f * float.CosPi(step / 8f)), 0.022f));

        Vector3[] rim = [.. Enumerable.Range(0, 7).Select(step => OnDoor(Span * step / 6, Top, -0.008f).Position)];
        kit.Tube(rim, 0.032f, Steel.Lighter(0.4f), 4);
    }

    private static void Panel(MeshBuilder kit, float from, float to, float bottom, float top, float lift, Paint paint, int facing = 1) =>
        kit.Sheet(8, 1, closed: false, paint, (column, row) =>
        {
            var (position, normal) = OnDoor(float.Lerp(from, to, column / 8f), row == 0 ? bottom : top, lift);
            return (position, normal * facing);
        });

    /// <summary>
    /// Zero degrees faces +z and 90 faces +x; lift moves the point along the level normal.
    /// </summary>
    private static (Vector3 Position, Vector3 Normal) OnDoor(float degrees, float height, float lift)
    {
        var outward = new Vector3(float.SinPi(degrees / 180), 0, float.CosPi(degrees / 180));
        return ((outward * (Outside + lift)) + new Vector3(0, height, 0), outward);
    }
}
