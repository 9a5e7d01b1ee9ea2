using System.Numerics;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Engine.Rendering;

/// <summary>
/// Sends small pictures that face the camera out from its object: a burst each time it is enabled, a steady stream, or both.
/// They fade in and out, and vanish when it is disabled. Areas and velocities are in the object's space.
/// </summary>
public sealed class ParticleEmitter : Component<WorldObject>, IUpdatable
{
    private const float FadeIn = 0.12f;
    private const float FadeOut = 0.35f;
    private const float PrewarmStep = 0.1f;

    private readonly Random _random = new();
    private Particle[] _pool = [];
    private int _count;
    private float _owed;

    public ParticleShape Shape { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<SKColor> Colors { get; init; } = [SKColors.White];

    /// <summary>From 0, covering what lies behind, to 1, adding light to it.</summary>
    public float Glow { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles sent at once on being enabled.</summary>
    public int Burst { get; init; }

    /// <summary>The stream starts as if it had long been running.</summary>
    public bool Prewarm { get; init; }

    public (float Min, float Max) Lifespan { get; init; } = (1, 1);

    /// <summary>The width in metres.</summary>
    public (float Min, float Max) Size { get; init; } = (0.1f, 0.1f);

    /// <summary>The size at the end of a particle's life, as a multiple of its first.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>The radii of the upright cylinder in which particles appear; y is half its height.</summary>
    public Vector3 Area { get; init; }

    public Vector3 Velocity { get; init; }

    /// <summary>Up to this speed is added in a random direction, for each axis.</summary>
    public Vector3 Scatter { get; init; }

    /// <summary>Downward acceleration; a negative one lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The speed of a sideways meander.</summary>
    public float Wobble { get; init; }

    /// <summary>Up to so many degrees a second, either way. Without it particles stay upright.</summary>
    public float Spin { get; init; }

    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    public void Update(float deltaTime)
    {
        _owed += Rate * deltaTime;
        Emit((int)_owed);
        _owed %= 1;
        for (var i = _count - 1; i >= 0; i--)
        {
            if (!Advance(ref _pool[i], deltaTime))
                _pool[i] = _pool[--_count];
        }
    }

    protected override void OnCreated() => _pool = new Particle[Burst + (int)MathF.Ceiling(Rate * Lifespan.Max) + 1];

    protected override void OnEnabled()
    {
        for (var time = 0f; Prewarm && time < Lifespan.Max; time += PrewarmStep)
            Update(PrewarmStep);
        Emit(Burst);
    }

    protected override void OnDisabled() => _count = 0;

    private void Emit(int count)
    {
        for (; count > 0 && _count < _pool.Length; count--)
        {
            var (x, z) = float.SinCosPi(Signed());
            var reach = MathF.Sqrt(_random.NextSingle());
            var direction = Vector3.Normalize(new Vector3(Signed(), Signed(), Signed()) + new Vector3(1e-6f));
            var color = Colors[_random.Next(Colors.Count)];
            _pool[_count++] = new Particle
            {
                Position = Vector3.Transform(new Vector3(x * reach, Signed(), z * reach) * Area, Owner.Matrix),
                Velocity = Vector3.TransformNormal(Velocity + (direction * Scatter * Within((0.5f, 1))), Owner.Matrix),
                Lifespan = Within(Lifespan),
                FullSize = Within(Size),
                Angle = Spin > 0 ? Signed() * MathF.PI : 0,
                Spin = float.DegreesToRadians(Spin) * Signed(),
                Phase = Signed() * MathF.PI,
                Color = color,
                FullAlpha = color.Alpha,
            };
        }
    }

    private bool Advance(ref Particle particle, float deltaTime)
    {
        particle.Age += deltaTime;
        var life = particle.Age / particle.Lifespan;
        if (life >= 1)
            return false;
        particle.Velocity.Y -= Gravity * deltaTime;
        particle.Velocity /= 1 + (Drag * deltaTime);
        var meander = new Vector3(MathF.Sin((particle.Age * 2.6f) + particle.Phase), 0, MathF.Cos((particle.Age * 1.9f) - particle.Phase));
        particle.Position += (particle.Velocity + (meander * Wobble)) * deltaTime;
        particle.Angle += particle.Spin * deltaTime;
        var arrival = MathF.Min(1, life / FadeIn);
        particle.Size = particle.FullSize * float.Lerp(1, EndScale, life) * float.Lerp(0.4f, 1, arrival);
        particle.Color = particle.Color.WithAlpha((byte)(particle.FullAlpha * MathF.Min(arrival, (1 - life) / FadeOut)));
        return true;
    }

    private float Signed() => Within((-1, 1));

    private float Within((float Min, float Max) range) => float.Lerp(range.Min, range.Max, _random.NextSingle());
}
