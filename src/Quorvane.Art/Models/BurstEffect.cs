/*
 * Builds short particle effects as trees of objects that start inactive. Each public method passes
 * its parts to Effect: emitters that At lifts to a height and, for most, a Ring that a tween moves
 * and fades. Fountain, Rising and Twinkle hold the motion presets. The longest particle life is
 * 1.9 seconds and the ring takes 1.1, so both end within Duration; keep that true when changing
 * either.
 */
using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Art.Models;

/// <summary>Inactive objects for the foot of a tube. Each plays when it is activated, and is over within <see cref="Duration"/>.</summary>
public static class BurstEffect
{
    /// <summary>In seconds.</summary>
    public const float Duration = 2;

    /// <summary>A shower of confetti and stars, over a ring that races across the floor.</summary>
    public static WorldObject Bought() => Effect(
        "BoughtEffect",
        Ring(0xFF4FE3D6, t => (0.15f, 1 + (1.8f * t))),
        At(1.7f, Fountain(ParticleShape.Crumb, 60, (0.12f, 0.2f), [0xFFFF5FA2, Palette.Game, Palette.Shop, 0xFF4FE3D6, Palette.Sick])),
        At(1.5f, Fountain(ParticleShape.Star, 16, (0.26f, 0.42f), [Palette.White, 0xFFFFE066])));

    /// <summary>Golden stars that shoot up the tube.</summary>
    public static WorldObject Collect() => Effect(
        "CollectEffect",
        Ring(0xFFE08A00, t => (0.5f + (2.2f * t), 1 + (0.3f * t))),
        At(0.9f, Rising(ParticleShape.Star, 22, 3.6f, [Palette.Game, 0xFFFFE066])),
        At(1.2f, Twinkle(0xFFFFF3B8)));

    /// <summary>Hearts that float up, and scraps of the meal.</summary>
    public static WorldObject Feed() => Effect(
        "FeedEffect",
        At(1.3f, Rising(ParticleShape.Heart, 14, 1.3f, [0xFFFF5F8F, 0xFFFF8FB1, Palette.Danger])),
        At(1.1f, Fountain(ParticleShape.Leaf, 14, (0.14f, 0.22f), [0xFF62C554, Palette.Hungry])));

    /// <summary>Green crosses that rise, as a ring scans down the tube.</summary>
    public static WorldObject Heal() => Effect(
        "HealEffect",
        Ring(0xFF3DF58C, t => (2.2f - (1.8f * t), 1.05f)),
        At(0.9f, Rising(ParticleShape.Plus, 18, 1.6f, [0xFF2FD980, 0xFF8CFFBE, Palette.White])),
        At(1.2f, Twinkle(0xFFD2FFE6)));

    private static WorldObject Effect(string name, params WorldObject[] parts)
    {
        var effect = new WorldObject { Name = name, Active = false };
        foreach (var part in parts)
            effect.Add(part);
        return effect;
    }

    private static WorldObject At(float height, ParticleEmitter emitter)
    {
        var part = new WorldObject { emitter };
        part.LocalPosition = new Vector3(0, height, 0);
        return part;
    }

    /// <summary>
    /// The path maps progress from 0 to 1 to the ring's height and its scale across the floor. In
    /// Bought the height stays at 0.15 while the scale goes from 1 to 2.8.
    /// </summary>
    private static WorldObject Ring(SKColor color, Func<float, (float Height, float Scale)> path)
    {
        var kit = new MeshBuilder();
        // Only the middle points of the profile are at height 0 exactly, so colour fades from
        // there to clear at both rims. Moving that point off 0 would leave the whole band clear.
        var band = new Paint((position, _) => position.Y == 0 ? color : color.WithAlpha(0));
        kit.Lathe(default, [new(0.72f, -0.16f), new(0.86f, 0), new(0.72f, 0.16f)], band, 28);
        // Each ring needs its own material, because the tween below changes its tint.
        var material = new MeshMaterial(Shading.Glow);
        var ring = new WorldObject { new MeshRenderer(kit.Build(), material) };
        var sweep = ring.Attach(new TweenAnimation(1.1f, new TweenClip(TweenAnimation.In, Ease.OutQuad, t =>
        {
            var (height, scale) = path(t);
            ring.LocalPosition = new Vector3(0, height, 0);
            ring.LocalScale = new Vector3(scale, 1, scale);
            // The cube holds the fade back: at half progress the ring still has 0.875 of its
            // strength.
            material.Tint = Palette.White.Faded(1 - (t * t * t));
        })));
        ring.Add(new TweenAutoPlay(sweep));
        return ring;
    }

    /// <summary>
    /// Throws particles up and widely outwards, and gravity then brings them down.
    /// </summary>
    private static ParticleEmitter Fountain(ParticleShape shape, int count, (float, float) size, SKColor[] colors) => new()
    {
        Shape = shape,
        Colors = colors,
        Burst = count,
        Lifespan = (1.2f, 1.9f),
        Size = size,
        Area = new Vector3(0.3f),
        Velocity = new(0, 2.6f, 0),
        Scatter = new(4.6f, 2.6f, 4.6f),
        Gravity = 4,
        Drag = 2.2f,
        Spin = 320,
    };

    /// <summary>
    /// Sets no gravity, so particles drift upwards. The vertical scatter follows the speed: 3.6
    /// gives 2.16, so fast effects also stretch out more.
    /// </summary>
    private static ParticleEmitter Rising(ParticleShape shape, int count, float speed, SKColor[] colors) => new()
    {
        Shape = shape,
        Colors = colors,
        Burst = count,
        Lifespan = (1.1f, 1.8f),
        Size = (0.22f, 0.4f),
        Area = new(0.85f, 0.4f, 0.85f),
        Velocity = new(0, speed, 0),
        Scatter = new(1.1f, speed * 0.6f, 1.1f),
        Drag = 1.3f,
        Wobble = 0.15f,
    };

    /// <summary>
    /// Sets no velocity; scatter alone sends the sparkles out, equally along each axis.
    /// </summary>
    private static ParticleEmitter Twinkle(SKColor color) => new()
    {
        Shape = ParticleShape.Sparkle,
        Colors = [color],
        Glow = 0.5f,
        Burst = 22,
        Lifespan = (0.5f, 1.1f),
        Size = (0.2f, 0.4f),
        EndScale = 0.4f,
        Area = new Vector3(0.4f),
        Scatter = new Vector3(4),
        Drag = 3.5f,
    };
}
