using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Scenes;
using static Quorvane.Art.Models.Kit.Motion;

namespace Quorvane.Art.Models.Animals;

internal static class AnimalClips
{
    private static readonly ParameterId IsWork = "IsWork";
    private static readonly ParameterId IsSick = "IsSick";
    private static readonly ParameterId IsEat = "IsEat";
    private static readonly ParameterId IsHeal = "IsHeal";

    /// <param name="hungerCue">While it is shown, "IsSick" poses the animal hungry rather than sick.</param>
    public static Animator Animator(Rig rig, float earDroop, WorldObject hungerCue)
    {
        // Animals that are set to work in the same frame would otherwise dance in step for ever.
        var tempo = 0.9f + (0.2f * Random.Shared.NextSingle());
        var idle = new AnimatorState("Idle", new Clip(6 * tempo, Idle));
        var work = new AnimatorState("Work", new Clip(4.4f * tempo, Work));
        var sick = new AnimatorState("Sick", new Clip(3.6f * tempo, (pose, t) => Sick(pose, t, earDroop)));
        var hungry = new AnimatorState("Hungry", new Clip(3.2f * tempo, Hungry));
        var eat = new AnimatorState("Eat", new Clip(2, Eat)) { Loops = false };
        var heal = new AnimatorState("Heal", new Clip(1.7f, Heal)) { Loops = false };
        IEnumerable<Transition> Moods(AnimatorState from, float after) =>
        [
            new(hungry, 0.4f) { From = from, After = after, When = it => it.GetBool(IsSick) && hungerCue.Active },
            new(sick, 0.4f) { From = from, After = after, When = it => it.GetBool(IsSick) && !hungerCue.Active },
            new(work, 0.25f) { From = from, After = after, When = it => it.GetBool(IsWork) && !it.GetBool(IsSick) },
            new(idle, 0.25f) { From = from, After = after, When = it => !it.GetBool(IsWork) && !it.GetBool(IsSick) },
        ];

        return new Animator(rig.Joints, [IsWork, IsSick, IsEat, IsHeal], new AnimatorLayer(idle,
        [
            new(eat, 0.15f) { Trigger = IsEat },
            new(heal, 0.1f) { Trigger = IsHeal },
            .. Moods(idle, 0), .. Moods(work, 0), .. Moods(sick, 0), .. Moods(hungry, 0), .. Moods(eat, 1), .. Moods(heal, 1),
        ]));
    }

    // Hops for joy, looks about, and waves. The hops come first, since a collect starts the clip afresh.
    private static void Idle(Pose pose, float t)
    {
        var greeting = Hold(t, 0.66f, 0.94f, 0.05f);
        var glance = Hold(t, 0.24f, 0.42f, 0.05f) - Hold(t, 0.42f, 0.6f, 0.05f);
        var joy = Hold(t, 0, 0.22f, 0.04f);
        var hop = Arc(t, 0.03f, 0.11f) + Arc(t, 0.11f, 0.19f);
        pose.Move(Part.Trunk, y: 0.13f * hop);
        pose.TurnPair(Part.Feet, 24 * hop);
        pose.Stretch(Part.Body, (0.03f * Wave(t, 3)) + (0.12f * joy * (hop - 0.6f)));
        pose.Turn(Part.Body, roll: (2.5f * Wave(t, 2)) + (4 * greeting));
        pose.Turn(Part.Head, -5 + (2 * Wave(t, 3, 0.15f)), 16 * glance, (5 * glance) + (7 * greeting));
        pose.TurnPair(Part.Ears, 3 * Wave(t, 3, 0.3f), roll: (3 * Wave(t, 3, 0.25f)) - (14 * Arc(t, 0.56f, 0.6f)));
        pose.TurnPair(Part.Arms, -12 - (20 * joy), roll: (4 * Wave(t, 3, 0.1f)) + (joy * (70 + (24 * hop))));
        pose.Turn(Part.Arms, -20 * greeting, roll: greeting * (84 + (20 * Wave(t, 14))));
        pose.Turn(Part.Tail, yaw: 10 * Wave(t, 4));
        pose.Show(joy > 0.5f ? Part.EyesGlad : t is (> 0.41f and < 0.43f) or (> 0.6f and < 0.62f) ? Part.EyesShut : Part.EyesOpen);
        pose.Show(greeting + joy > 0.5f ? Part.Laugh : Part.Smile);
    }

    // Hops from foot to foot, shaking a flask.
    private static void Work(Pose pose, float t)
    {
        var sway = Wave(t, 4);
        var hop = MathF.Abs(sway);
        pose.Move(Part.Trunk, y: 0.075f * hop);
        pose.Turn(Part.Trunk, yaw: 10 * Wave(t, 2), roll: 3.5f * sway);
        pose.Stretch(Part.Body, 0.1f * (hop - 0.6f));
        pose.Turn(Part.Head, -6, roll: -7 * Wave(t, 4, 0.05f));
        pose.TurnPair(Part.Ears, 6 * Wave(t, 8, 0.1f), roll: (9 * Wave(t, 8, 0.5f)) - 3);
        var shake = 16 * Wave(t, 8);
        pose.Turn(Part.Arms, -78 + shake, 18);
        pose.Turn(Part.Flask, 78 - (shake * 0.5f), roll: shake);
        pose.Turn(Part.Arms + 1, -25, roll: -36 + (28 * sway));
        pose.Move(Part.Feet, y: 0.06f * MathF.Max(sway, 0));
        pose.Move(Part.Feet + 1, y: 0.06f * MathF.Max(-sway, 0));
        pose.Turn(Part.Feet, -28 * MathF.Max(sway, 0));
        pose.Turn(Part.Feet + 1, -28 * MathF.Max(-sway, 0));
        pose.Turn(Part.Tail, yaw: 8 * Wave(t, 4, 0.2f));
        pose.Show(Part.Flask);
        pose.Show(t > 0.78f ? Part.EyesGlad : t is > 0.35f and < 0.38f ? Part.EyesShut : Part.EyesOpen);
        pose.Show(t > 0.5f ? Part.Laugh : Part.Smile);
    }

    // Sits slumped under a purple rain cloud, holding its belly, and sighs.
    private static void Sick(Pose pose, float t, float earDroop)
    {
        var sigh = Wave(t);
        pose.Move(Part.Body, y: -0.04f);
        pose.Stretch(Part.Body, -0.1f + (0.025f * sigh));
        pose.Turn(Part.Body, roll: 1.5f * Wave(t, 1, 0.25f));
        pose.Move(Part.Head, y: -0.03f, z: 0.03f);
        pose.Turn(Part.Head, 1 - (3 * sigh), 2.5f * Wave(t, 18) * Hold(t, 0.6f, 0.85f, 0.05f), 4 * Wave(t, 1, 0.75f));

        // Ears that hang right down slide to the sides of the head, or they would sink into it. They also wilt, and
        // fall by way of the back, where there is more room to the glass. On their way down they stand out level for a
        // moment, so they slide no further than the head needs: a long ear slid right out would pass through the glass.
        var slide = MathF.Max(earDroop - 90, 0) * 0.0024f;
        pose.TurnPair(Part.Ears, 8, 250 * slide, (4 * sigh) - earDroop);
        for (var i = 0; i < 2; i++)
        {
            pose.Move(Part.Ears + i, (i == 0 ? 0.7f : -0.7f) * slide, -0.1f * slide, 0.4f * slide);
            pose.Grow(Part.Ears + i, new Vector3(0, -2 * slide, 0));
        }

        pose.TurnPair(Part.Arms, -48, -32, -12);
        pose.Move(Part.Feet, 0.03f, 0.03f, 0.17f);
        pose.Move(Part.Feet + 1, -0.03f, 0.03f, 0.17f);
        pose.TurnPair(Part.Feet, -50, 12);
        pose.Turn(Part.Tail, -14);
        pose.Move(Part.Cloud, 0.05f * Wave(t, 1, 0.1f), 0.02f * Wave(t, 2));
        pose.Move(Part.Rain, y: -0.13f * (t * 6 % 1));
        pose.Show(Part.Cloud);
        pose.Show(Part.Rain);
        pose.Show(Part.EyesSad);
        pose.Show(Part.Frown);
    }

    // Stands up straight and looks up at the apple it dreams of, patting its rumbling belly, with its mouth open. Unlike the
    // sick pose, nothing droops.
    private static void Hungry(Pose pose, float t)
    {
        var pat = MathF.Abs(Wave(t, 6));
        var rumble = Hold(t, 0.5f, 0.66f, 0.03f) * Wave(t, 36);
        var longing = Hold(t, 0.08f, 0.8f, 0.1f);
        pose.Move(Part.Trunk, y: 0.05f * Arc(t, 0.84f, 0.92f));
        pose.Stretch(Part.Body, (0.02f * Wave(t, 2)) + (0.03f * rumble));
        pose.Turn(Part.Body, roll: 3 * rumble);
        pose.Turn(Part.Head, 4 - (16 * longing), 10 * Wave(t, 1, 0.2f) * longing, 5 * Wave(t, 2));
        pose.TurnPair(Part.Ears, -6 + (4 * Wave(t, 4)), roll: 5 * Wave(t, 4, 0.2f));
        pose.TurnPair(Part.Arms, -60 + (16 * pat), -28, -6);
        pose.Move(Part.Arms, z: 0.03f);
        pose.Move(Part.Arms + 1, z: 0.03f);
        pose.TurnPair(Part.Feet, 16 * Arc(t, 0.84f, 0.92f));
        pose.Turn(Part.Tail, yaw: 14 * Wave(t, 3));
        pose.Move(Part.Thought, 0.012f * Wave(t, 1), 0.025f * Wave(t, 2));
        pose.Show(Part.Thought);
        pose.Show(t is > 0.3f and < 0.32f ? Part.EyesShut : Part.EyesOpen);
        pose.Show(longing > 0.5f ? Part.Laugh : Part.Smile);
    }

    // Four bites of an apple, then a contented wiggle.
    private static void Eat(Pose pose, float t)
    {
        const float Meal = 0.72f;
        var holding = 1 - Ramp(t, Meal - 0.04f, Meal + 0.08f);
        var bites = MathF.Min(t / Meal, 1) * 4;
        var chomp = MathF.Abs(float.SinPi(bites));
        pose.Turn(Part.Head, (12 - (20 * chomp)) * holding, roll: 10 * Wave(t, 6) * (1 - holding));
        pose.Stretch(Part.Body, (0.06f * chomp) - 0.03f);
        pose.Move(Part.Trunk, y: 0.1f * Arc(t, Meal + 0.04f, 0.96f));
        pose.TurnPair(Part.Arms, -92 * holding, -42 * holding, 40 * (1 - holding));
        pose.Move(Part.Arms, z: 0.08f * holding);
        pose.Move(Part.Arms + 1, z: 0.08f * holding);
        pose.TurnPair(Part.Ears, 12 * chomp, roll: -10 * chomp);
        pose.Turn(Part.Tail, yaw: 10 * Wave(t, 6));
        pose.Grow(Part.Apple, new Vector3(-0.16f * MathF.Floor(bites)));
        if (t < Meal)
            pose.Show(Part.Apple);
        pose.Show(Part.EyesGlad);
        pose.Show(chomp > 0.5f || t > Meal ? Part.Laugh : Part.Smile);
    }

    // Crouches, leaps into a full turn, and lands cheering.
    private static void Heal(Pose pose, float t)
    {
        var leap = Arc(t, 0.16f, 0.6f);
        var cheer = Hold(t, 0.12f, 1, 0.12f);
        var turn = 360 * Ramp(t, 0.16f, 0.6f);
        pose.Move(Part.Trunk, y: (0.24f * leap) + (0.07f * Arc(t, 0.74f, 0.92f)));

        // Ending at 0 rather than 360 keeps the cross-fade from spinning back.
        pose.Turn(Part.Trunk, yaw: turn > 180 ? turn - 360 : turn);
        pose.Stretch(Part.Body, (0.08f * leap) - (0.2f * Arc(t, 0, 0.18f)) - (0.16f * Arc(t, 0.58f, 0.74f)));
        pose.Turn(Part.Head, -10 * cheer);
        pose.TurnPair(Part.Arms, -35 * cheer, roll: cheer * (98 + (12 * Wave(t, 6))));
        pose.TurnPair(Part.Ears, roll: -16 * leap);
        pose.TurnPair(Part.Feet, 30 * leap);
        pose.Show(Part.EyesGlad);
        pose.Show(Part.Laugh);
    }
}
