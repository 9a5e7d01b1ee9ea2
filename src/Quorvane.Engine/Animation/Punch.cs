using System.Numerics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Animation;

public static class Punch
{
    /// <summary>Knocks the scale out by <paramref name="strength"/> and lets it swing back to what it was.</summary>
    /// <param name="vibrato">Swings a second; there are at least two, out and back.</param>
    /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
    public static Tween PunchScale(this WorldObject target, Vector3 strength, float duration, int vibrato, float elasticity)
    {
        var rest = target.LocalScale;
        var swings = Math.Max(2, (int)(vibrato * duration));
        float Peak(int swing) => swing == 0 ? 0 : (swings - swing) / (swings - 1f) * (swing % 2 == 1 ? 1 : -elasticity);

        return Tween.Start(target, duration, Ease.Linear, progress =>
        {
            var swing = Math.Min((int)(progress * swings), swings - 1);
            target.LocalScale = rest + (strength * float.Lerp(Peak(swing), Peak(swing + 1), Ease.OutQuad((progress * swings) - swing)));
        });
    }
}
