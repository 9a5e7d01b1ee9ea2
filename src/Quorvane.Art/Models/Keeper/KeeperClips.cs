/*
 * Builds the keeper's animator from three layers: locomotion, which blends standing, walking and
 * running and switches to jump, fall and land; a looping layer of breathing and blinking; and a
 * hand layer that reaches out on a trigger. A clip here is a function that poses joints for a
 * progress t from 0 to 1, with the curves taken from Motion. The game steers it through the
 * animator's parameters, which both the transitions and some of the poses read.
 */
using System.Numerics;
using Quorvane.Art.Models.Kit;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Scenes;
using static Quorvane.Art.Models.Kit.Motion;

namespace Quorvane.Art.Models.Keeper;

internal static class KeeperClips
{
    public const string FootstepEvent = "OnFootstep";
    public const string LandEvent = "OnLand";

    /// <summary>
    /// The values of Speed at which the walk and run clips sit in the blend. Half of WalkSpeed also
    /// decides whether a landing is cut short.
    /// </summary>
    private const float WalkSpeed = 2;
    private const float RunSpeed = 5.335f;

    /// <summary>
    /// KeeperModel's summary gives these names to its callers, so a renamed one must change there
    /// and in the code that sets it.
    /// </summary>
    private static readonly ParameterId Speed = "Speed";
    private static readonly ParameterId MotionSpeed = "MotionSpeed";
    private static readonly ParameterId XVelocity = "X_Velocity";
    private static readonly ParameterId YVelocity = "Y_Velocity";
    private static readonly ParameterId Grounded = "Grounded";
    private static readonly ParameterId Jump = "Jump";
    private static readonly ParameterId FreeFall = "FreeFall";
    private static readonly ParameterId IsFps = "IsFPS";
    private static readonly ParameterId Interact = "Interact";

    /// <summary>
    /// The face is kept by the Life clip, which looks at whether it is active whenever it poses, so
    /// it must be the very object that is switched off in first person.
    /// </summary>
    public static Animator Animator(Rig rig, WorldObject face)
    {
        var life = new AnimatorLayer(new AnimatorState("Life", new Clip(7.2f, (pose, t) =>
        {
            Life(pose, t);

            // With the face shown the view is a photo's, and the keeper should stand naturally for it.
            if (pose.Animator.GetBool(IsFps) && !face.Active)
                ClearTheCamera(pose);
        })));
        var rest = new AnimatorState("Rest", new Clip(1, (_, _) => { }));
        var reach = new AnimatorState("Reach", new Clip(0.75f, Reach)) { Loops = false };
        // Both changes take no time, which doesn't show because Reach begins and ends with its
        // weight at 0. From = rest keeps a second Interact from restarting a reach under way.
        var hand = new AnimatorLayer(rest, new Transition(reach, 0) { From = rest, Trigger = Interact }, new Transition(rest, 0) { After = 1 });
        var animator = new Animator(
            rig.Joints, [Speed, MotionSpeed, XVelocity, YVelocity, Grounded, Jump, FreeFall, IsFps, Interact], Locomotion(), life, hand);
        // Move plays at the rate of MotionSpeed, so it gets a usable value before the game first
        // sets one.
        animator.SetFloat(MotionSpeed, 1);
        animator.SetBool(Grounded, true);
        return animator;
    }

    /// <summary>
    /// Jump names no state to come from, while the other transitions do. A jump that plays to its
    /// end turns into a fall even without FreeFall. A landing gives way after a quarter when Speed
    /// is above 1, and otherwise plays out.
    /// </summary>
    private static AnimatorLayer Locomotion()
    {
        (float, string)[] steps = [(0.25f, FootstepEvent), (0.75f, FootstepEvent)];
        // Event times are parts of the clip. At 0.25 one thigh is furthest forward and at 0.75 the
        // other, also when the stride runs in reverse, so the sound falls on the step.
        var move = new AnimatorState(
            "Move",
            new Clip(1, (pose, _) => Stand(pose)),
            new Clip(0.72f, (pose, t) => Stride(pose, t, 0)) { Threshold = WalkSpeed, Events = steps },
            new Clip(0.54f, (pose, t) => Stride(pose, t, 1)) { Threshold = RunSpeed, Events = steps })
        { BlendBy = Speed, SpeedBy = MotionSpeed };
        var jump = new AnimatorState("Jump", new Clip(0.4f, Leap)) { Loops = false };
        var fall = new AnimatorState("Fall", new Clip(0.6f, Fall));
        var land = new AnimatorState("Land", new Clip(0.34f, Land) { Events = [(0.15f, LandEvent)] }) { Loops = false };
        return new AnimatorLayer(
            move,
            new(jump, 0.08f) { When = it => it.GetBool(Jump) },
            new(fall, 0.2f) { From = move, When = it => it.GetBool(FreeFall) },

            // The feet still count as grounded in the first frames of a jump.
            new(land, 0.05f) { From = jump, After = 0.4f, When = it => it.GetBool(Grounded) },
            new(fall, 0.25f) { From = jump, After = 1 },
            new(land, 0.05f) { From = fall, When = it => it.GetBool(Grounded) },
            new(move, 0.14f) { From = land, After = 0.25f, When = it => it.GetFloat(Speed) > WalkSpeed / 2 },
            new(move, 0.15f) { From = land, After = 1 });
    }

    // Whatever else goes on: breathing, looking about and blinking.
    private static void Life(Pose pose, float t)
    {
        // 1 at rest and 0 from a Speed of 1 upwards, so looking about fades out as the keeper sets
        // off: at 0.25 the head still turns 4.5 degrees of its 6.
        var still = 1 - MathF.Min(pose.Animator.GetFloat(Speed), 1);
        pose.Turn(Bone.Chest, 1.2f * Wave(t, 2));
        pose.Turn(Bone.Head, -1.5f * Wave(t, 2, 0.1f), 6 * still * Wave(t), 3 * still * Wave(t, 1, 0.2f));
        pose.TurnPair(Bone.Arms, roll: 1.5f * Wave(t, 2));
        // Two blinks a loop, 3.6 s apart, of 0.017 * 7.2 = 0.12 s each.
        pose.Show(t is (> 0.4f and < 0.417f) or (> 0.9f and < 0.917f) ? Bone.EyesShut : Bone.EyesOpen);
    }

    // Leans back, so that looking down shows the coat and the boots rather than the collar.
    private static void ClearTheCamera(Pose pose)
    {
        pose.Move(Bone.Trunk, z: -0.08f);
        pose.Relax(Bone.Chest, 0.7f);
        pose.Turn(Bone.Hips, -17);
        // Undoes the lean of the hips, so that the soles stay level.
        pose.TurnPair(Bone.Feet, 17);
    }

    private static void Stand(Pose pose)
    {
        pose.TurnPair(Bone.Arms, 3, roll: 19);
        pose.TurnPair(Bone.Forearms, -16, roll: -8);
        pose.TurnPair(Bone.Thighs, yaw: 8, roll: 2.5f);
    }

    // From a walk (0) to a run (1).
    private static void Stride(Pose pose, float t, float run)
    {
        var (heading, direction) = Heading(pose.Animator);
        // A negative t runs the sines backwards, and with them the whole stride.
        t *= direction;
        var swing = Wave(t);
        // Two bobs a cycle, one for each step: from -5.4 to -0.2 cm at a walk, and from -5 to 3 cm
        // at a run.
        pose.Move(Bone.Hips, y: float.Lerp(-0.028f + (0.026f * Wave(t, 2, -0.25f)), -0.01f + (0.04f * Wave(t, 2, 0.15f)), run));
        pose.Turn(Bone.Hips, 4 * run, heading - (6 * swing));
        // Chest and head take back what the hips turn: 1 - 0.8 - 0.2 = 0. With a heading of 60
        // they turn by -48 and -12, so the face still looks ahead.
        pose.Turn(Bone.Chest, 3 + (9 * run), (-heading * 0.8f) + ((12 + (6 * run)) * swing));
        pose.Turn(Bone.Skirt, 3 + (10 * run) + ((2 + (3 * run)) * Wave(t, 2)), heading * 0.6f);
        pose.Turn(Bone.Head, -2 - (10 * run), (-heading * 0.2f) - ((5 + (6 * run)) * swing));
        for (var i = 0; i < 2; i++)
        {
            var (side, phase) = (1 - (2 * i), t + (i * 0.5f));
            // Above 0 from phase 0.7 through 1 to 0.2, while the thigh swings forward, so the knee
            // folds to carry the foot clear of the ground.
            var lift = MathF.Max(Wave(phase, 1, -0.3f), 0);
            pose.Turn(Bone.Thighs + i, (-(32 + (16 * run)) * Wave(phase)) - 6 - (14 * run));
            pose.Turn(Bone.Shins + i, 6 + (16 * run) + ((52 + (42 * run)) * lift));
            pose.Turn(Bone.Feet + i, (10 + (6 * run)) * Wave(phase) * (1 - (2 * run)));
            // The opposite sign to the thigh's, so an arm swings against the leg on its own side.
            // Turn doesn't mirror, hence the side in the roll.
            pose.Turn(Bone.Arms + i, (28 + (22 * run)) * Wave(phase), roll: side * 19);
            pose.Turn(Bone.Forearms + i, -24 - (58 * run) + (12 * Wave(phase)));
        }
    }

    // In first person the legs turn towards a sideways step, and a backward one plays the stride in reverse.
    private static (float Degrees, int Direction) Heading(Animator animator)
    {
        var velocity = new Vector2(animator.GetFloat(XVelocity), animator.GetFloat(YVelocity));
        // Also keeps a zero velocity from being normalized, which would give NaN.
        if (!animator.GetBool(IsFps) || velocity.Length() < 0.1f)
            return (0, 1);
        var course = Vector2.Normalize(velocity);
        // The turn passes through 0 at course.Y = -0.35, just where the stride reverses, so the
        // legs don't jump from one side to the other. A step to the right (1, 0) gives 60 and 1;
        // one back and to the right (0.71, -0.71) gives about -42 and -1.
        return (60 * course.X * ((2 * Ramp(course.Y, -0.6f, -0.1f)) - 1), course.Y < -0.35f ? -1 : 1);
    }

    private static void Leap(Pose pose, float t)
    {
        // One leg tucks up while its twin trails, and the arms go the other way about. The tuck is
        // complete at 0.7, or 0.28 s.
        var tuck = Ramp(t, 0, 0.7f);
        pose.Stretch(Bone.Trunk, 0.05f * Arc(t, 0, 0.8f));
        pose.Turn(Bone.Head, -8);
        pose.Turn(Bone.Thighs, -20 - (42 * tuck));
        pose.Turn(Bone.Shins, 30 + (55 * tuck));
        pose.Turn(Bone.Thighs + 1, 14);
        pose.Turn(Bone.Shins + 1, 12 + (30 * tuck));
        pose.TurnPair(Bone.Feet, 25);
        pose.Turn(Bone.Arms, 35, roll: 30);
        pose.Turn(Bone.Arms + 1, -50 - (30 * tuck), roll: -30);
        pose.TurnPair(Bone.Forearms, -55);
    }

    private static void Fall(Pose pose, float t)
    {
        // The waves run whole cycles, so the loop closes without a jerk; the thighs paddle in
        // opposite directions.
        pose.Turn(Bone.Head, 6);
        pose.Grow(Bone.Skirt, new Vector3(0.12f, -0.15f, 0.2f));
        pose.Turn(Bone.Skirt, 8 + (3 * Wave(t, 2)));
        pose.TurnPair(Bone.Arms, 8 * Wave(t), roll: 78 + (10 * Wave(t, 1, 0.25f)));
        pose.TurnPair(Bone.Forearms, -20, roll: 25);
        pose.Turn(Bone.Thighs, -22 + (10 * Wave(t)), roll: 7);
        pose.Turn(Bone.Thighs + 1, -10 - (10 * Wave(t)), roll: -7);
        pose.TurnPair(Bone.Shins, 32);
    }

    private static void Land(Pose pose, float t)
    {
        // Starts before 0, so the first frame is already about a third down. It is deepest from
        // 0.25 to 0.3 and gone at 1.
        var crouch = Ramp(t, -0.15f, 0.25f) - Ramp(t, 0.3f, 1);
        var bend = 40 * crouch;
        Stand(pose);
        // Thigh and shin each tilt by bend, which shortens the leg by 2 * LegBone * (1 - cos
        // bend). The hips sink by as much, so the feet stay on the ground. The turns of thigh,
        // shin and foot, -1, 2 and -1 times bend, add up to 0 and keep the soles flat.
        pose.Move(Bone.Hips, y: 2 * KeeperBody.LegBone * (float.CosPi(bend / 180) - 1));
        pose.TurnPair(Bone.Thighs, -bend);
        pose.TurnPair(Bone.Shins, 2 * bend);
        pose.TurnPair(Bone.Feet, -bend);
        pose.Turn(Bone.Chest, 18 * crouch);
        pose.Turn(Bone.Skirt, -14 * crouch);
        pose.TurnPair(Bone.Arms, -25 * crouch, roll: 22 * crouch);
    }

    private static void Reach(Pose pose, float t)
    {
        // Rises until 0.3 and falls from 0.7. The press peaks between them, at 0.475, where the
        // upper arm is at -92 degrees and the forearm straightens from -32 to -8.
        var reach = Hold(t, 0, 1, 0.3f);
        var press = Arc(t, 0.3f, 0.65f);
        // Lets go of the swing from the other layers by the same weight, so that the hand arrives
        // at the same place from a stand or a run.
        pose.Relax(Bone.Arms, reach);
        pose.Relax(Bone.Forearms, reach);
        pose.Turn(Bone.Chest, 4 * reach, -18 * reach);
        pose.Turn(Bone.Head, yaw: 16 * reach);
        pose.Turn(Bone.Arms, (-80 - (12 * press)) * reach, 16 * reach);
        pose.Turn(Bone.Forearms, (-32 + (24 * press)) * reach);
        pose.Turn(Bone.Hands, yaw: -80 * reach, roll: 48 * reach);

        // The shoulder is out of the picture, so it may leave its socket to bring the hand into it.
        if (pose.Animator.GetBool(IsFps))
            pose.Move(Bone.Arms, 0.1f * reach, 0.02f * reach, 0.28f * reach);
    }
}
