using System.Numerics;
using Quorvane.Engine.Animation;

namespace Quorvane.Art.Models.Kit;

/// <summary>Curves over a clip's progress (0 to 1), and poses that many clips share.</summary>
internal static class Motion
{
    /// <summary>A sine of so many cycles, late by a part of one.</summary>
    public static float Wave(float t, float cycles = 1, float lag = 0) => float.SinPi(2 * ((t * cycles) - lag));

    /// <summary>Eases from 0 to 1 between two points.</summary>
    public static float Ramp(float t, float from, float to)
    {
        var part = Math.Clamp((t - from) / (to - from), 0, 1);
        return part * part * (3 - (2 * part));
    }

    /// <summary>Eases up to 1, stays, and eases back to 0, between two points.</summary>
    public static float Hold(float t, float from, float to, float ease) => Ramp(t, from, from + ease) - Ramp(t, to - ease, to);

    /// <summary>The height (0 to 1) of a throw between two points.</summary>
    public static float Arc(float t, float from, float to)
    {
        var part = Math.Clamp((t - from) / (to - from), 0, 1);
        return 4 * part * (1 - part);
    }

    /// <summary>Turns a right joint, and its left twin as in a mirror.</summary>
    public static void TurnPair(this Pose pose, int joint, float pitch = 0, float yaw = 0, float roll = 0)
    {
        pose.Turn(joint, pitch, yaw, roll);
        pose.Turn(joint + 1, pitch, -yaw, -roll);
    }

    /// <summary>Makes a joint taller and thinner, or, below 0, flatter and wider.</summary>
    public static void Stretch(this Pose pose, int joint, float amount) => pose.Grow(joint, new Vector3(-0.5f, 1, -0.5f) * amount);
}
