/*
 * Offers polynomial easing curves that run from 0 at t = 0 to 1 at t = 1, without clamping t.
 */
namespace Quorvane.Engine.Animation;

/// <summary>Curves from 0..1 to 0..1 for tweens.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1 - ((1 - t) * (1 - t));

    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);

    /// <summary>Overshoots by a tenth, then settles.</summary>
    public static float OutBack(float t)
    {
        const float Overshoot = 1.70158f;
        // At t = 0 this is 1 - 2.70158 + 1.70158 = 0.
        return 1 + ((Overshoot + 1) * MathF.Pow(t - 1, 3)) + (Overshoot * MathF.Pow(t - 1, 2));
    }
}
