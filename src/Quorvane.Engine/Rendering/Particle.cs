using System.Numerics;
using SkiaSharp;

namespace Quorvane.Engine.Rendering;

public enum ParticleShape
{
    Dot,
    Bubble,
    Sparkle,
    Star,
    Heart,
    Plus,
    Leaf,
    Crumb,
}

/// <summary>A live particle, in world space. Its size and colour are those of this moment.</summary>
public struct Particle
{
    public Vector3 Position;
    public float Size;
    public float Angle;
    public SKColor Color;
    internal Vector3 Velocity;
    internal float Age;
    internal float Lifespan;
    internal float FullSize;
    internal float Spin;
    internal float Phase;
    internal byte FullAlpha;
}
