namespace Quorvane.Game.Features.Player;

/// <summary>Arithmetic on angles in degrees.</summary>
internal static class Angles
{
    /// <summary>Takes off one full turn, if there is one, and clamps.</summary>
    public static float Clamp(float angle, float min, float max) =>
        Math.Clamp(angle < -360 ? angle + 360 : angle > 360 ? angle - 360 : angle, min, max);

    /// <summary>A step of a critically damped spring, the short way round. It never passes the target.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var offset = float.Ieee754Remainder(current - target, 360);
        var rate = 2 / smoothTime;
        var decay = MathF.Exp(-rate * deltaTime);
        var push = (velocity + (rate * offset)) * deltaTime;
        var left = (offset + push) * decay;
        (left, velocity) = left * offset > 0 ? (left, (velocity - (rate * push)) * decay) : (0, 0);
        return current - offset + left;
    }
}
