using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Physics;

/// <summary>
/// An upright capsule with its feet at the object's position. It slides along walls, climbs steps and stands on slopes.
/// Loose bodies bounce off it, but it is no <see cref="Collider"/>, so no query finds it.
/// </summary>
/// <remarks>
/// A move is cut into strides much shorter than the radius, so nothing can be skipped. After each the capsule is pushed out of
/// what it entered: up out of floors, sideways out of walls. A stride that leaves no free place is taken back.
/// </remarks>
public sealed class CharacterController : Component<WorldObject>
{
    private const float Tolerance = 1e-3f;
    private const int MaxPushes = 8;
    private const float CeilingNormalY = -0.7f;

    // A fall may end this deep in a wall, so that a gap just as wide as the capsule cannot hold it in the air.
    private const float MaxSqueeze = 5e-3f;

    // An edge that touches higher up the capsule than this carries only a character that is walking onto it.
    private const float PerchNormalY = 0.45f;

    // Keeps the simulated capsule clear of a crate that the character merely leans on.
    private const float BumperInset = 0.02f;

    private readonly List<ControllerHit> _hits = [];
    private readonly List<CapsuleContact> _contacts = [];
    private PhysicsWorld? _physics;
    private RigidBody? _bumper;
    private Vector3 _feet;
    private Vector3 _heading;
    private bool _ignoresLoose;

    // How deep the capsule is in a wall. Walking may ease that but never add to it.
    private float _squeeze;

    // The height of what the character stands on, which on an edge is above its feet. Null in the air.
    private float? _floor;

    /// <summary>Raised at the end of a move, once for each collider that it ran into.</summary>
    public event Action<ControllerHit>? OnHit;

    /// <summary>Keep it above the radius of any ground check, which would otherwise take a wall for a floor.</summary>
    public float Radius { get; init; } = 0.3f;

    public float Height { get; init; } = 1.8f;

    /// <summary>The highest step that is climbed without a jump.</summary>
    public float StepOffset { get; init; } = 0.35f;

    /// <summary>The steepest slope to stand on, in degrees. Anything steeper is a wall.</summary>
    public float SlopeLimit { get; init; } = 45;

    /// <summary>How far the last move really went, over its frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether the last move ended on a floor.</summary>
    public bool IsGrounded => _floor is not null;

    private float Stride => Radius / 3;

    private float FloorNormalY => MathF.Cos(float.DegreesToRadians(SlopeLimit));

    /// <summary>Moves as far along the motion as the colliders allow. Gravity is the caller's. Does nothing while disabled.</summary>
    public void Move(Vector3 motion)
    {
        if (_bumper is null || !float.IsFinite(motion.LengthSquared()))
            return;
        var level = motion with { Y = 0 };
        _heading = level.LengthSquared() > 1e-12f ? Vector3.Normalize(level) : Vector3.Zero;
        Recover();

        var start = _feet;
        if (_heading != Vector3.Zero)
            Walk(level, keepToFloor: motion.Y < 0);
        RiseOrFall(Vector3.UnitY * motion.Y);
        if (Clock.DeltaTime > 0)
            Velocity = (_feet - start) / Clock.DeltaTime;
        if (_feet != Owner.Position)
            Owner.Position = _feet;
        PlaceBumper(_bumper);

        for (var i = 0; i < _hits.Count; i++)
            OnHit?.Invoke(_hits[i]);
    }

    protected override void OnEnabled()
    {
        _physics = PhysicsWorld.Of(Stage);
        _feet = Owner.Position;
        _bumper = _physics.CreateBody();
        PlaceBumper(_bumper);
        _bumper.AddShape(new CapsuleShape(Radius - BumperInset, Height - 2 * Radius));
    }

    protected override void OnDisabled()
    {
        _bumper?.World.Remove(_bumper);
        _bumper = null;
    }

    private void PlaceBumper(RigidBody bumper)
    {
        var middle = _feet + Vector3.UnitY * (Height / 2);
        if (middle != (Vector3)bumper.Position)
            bumper.Position = middle;
    }

    // The game may have put the character anywhere, and a crate may have slid into it. Squeezed, it gives way to scenery only.
    private void Recover()
    {
        if (Vector3.Distance(_feet, Owner.Position) > Tolerance)
            _floor = null;
        _feet = Owner.Position;
        var floor = _floor;
        _ignoresLoose = false;
        if (!TryShift(Vector3.Zero, MaxSqueeze))
        {
            _ignoresLoose = true;
            PushOut(Vector3.Zero, floor ?? _feet.Y);
        }

        _floor = floor;
        _hits.Clear();
    }

    private void Walk(Vector3 motion, bool keepToFloor)
    {
        var strides = StridesOf(motion);
        for (var i = 0; i < strides; i++)
        {
            var wasGrounded = IsGrounded;
            if (!TryShift(motion / strides, _squeeze))
                return;

            // Going downhill the floor drops away faster than gravity follows, so reach for it.
            var footing = (_feet, _floor, _squeeze);
            if (keepToFloor && wasGrounded && !IsGrounded && TryShift(-Vector3.UnitY * Stride, _squeeze) && !IsGrounded)
                (_feet, _floor, _squeeze) = footing;
        }
    }

    private void RiseOrFall(Vector3 motion)
    {
        var strides = StridesOf(motion);
        for (var i = 0; i < strides; i++)
        {
            var before = _feet;
            var isBlocked = !TryShift(motion / strides, MaxSqueeze);

            // Steep faces that meet under the character carry it as a floor does.
            if (isBlocked && motion.Y < 0)
                _floor ??= _feet.Y;
            if (isBlocked || (_feet.Y - before.Y) * strides / motion.Y < 0.5f)
                return;
        }
    }

    private float StridesOf(Vector3 motion) => MathF.Ceiling(motion.Length() / Stride);

    private bool TryShift(Vector3 shift, float allowedSqueeze)
    {
        var (feet, floor) = (_feet, _floor);
        _feet += shift;
        _floor = null;
        var squeeze = PushOut(shift, floor ?? feet.Y);

        // Pushes that add up to a radius could have carried the capsule's axis through a thin wall.
        if (squeeze <= allowedSqueeze && ((_feet - feet) with { Y = 0 }).Length() < Radius)
        {
            _squeeze = squeeze;
            return true;
        }

        (_feet, _floor) = (feet, floor);
        return false;
    }

    /// <summary>Pushes the capsule out of the colliders, and tells how deep it is still in one; 0 when it came free.</summary>
    private float PushOut(Vector3 shift, float stepBase)
    {
        for (var pushes = 0; pushes < MaxPushes; pushes++)
        {
            if (NextObstacle(stepBase) is not var (contact, floor))
                return 0;
            if (floor is { } height)
            {
                _feet.Y += LiftOnto(contact, height);
                _floor = MathF.Max(height, _floor ?? height);
                Report(contact.Collider, -Vector3.UnitY);
            }
            else
            {
                _feet += contact.Normal.Y < CeilingNormalY
                    ? Vector3.UnitY * (contact.Depth / contact.Normal.Y)
                    : contact.Outward * (contact.Depth / contact.Outward.LengthSquared());
                Report(contact.Collider, shift.Y == 0 ? _heading : Vector3.UnitY * MathF.Sign(shift.Y));
            }
        }

        var deepest = 0f;
        foreach (var contact in FindContacts())
            deepest = MathF.Max(deepest, contact.Depth);
        return deepest;
    }

    // The deepest wall goes before any floor, or a kerb buried in a wall would be climbed.
    private (CapsuleContact Contact, float? Floor)? NextObstacle(float stepBase)
    {
        CapsuleContact? wall = null;
        (CapsuleContact, float?)? floor = null;
        foreach (var contact in FindContacts())
        {
            if (FloorHeight(contact, stepBase) is { } height)
                floor = (contact, height);
            else if (contact.Depth > (wall?.Depth ?? 0))
                wall = contact;
        }

        return wall is { } deepest ? (deepest, null) : floor;
    }

    private List<CapsuleContact> FindContacts()
    {
        _contacts.Clear();
        foreach (var collider in _physics!.Near(_feet + Vector3.UnitY * (Height / 2), new Vector3(Radius, Height / 2, Radius)))
        {
            if (collider.IsTrigger || (_ignoresLoose && collider.IsLoose))
                continue;
            if (CapsuleContact.Between(collider, _feet, Radius, Height) is { Depth: > Tolerance } contact)
                _contacts.Add(contact);
        }

        return _contacts;
    }

    /// <summary>The height at which the contact carries the character; null for a wall or a ceiling.</summary>
    private float? FloorHeight(CapsuleContact contact, float stepBase)
    {
        if (contact.Normal.Y >= FloorNormalY)
            return contact.Point.Y;
        var mayCarry = contact.Normal.Y >= PerchNormalY || (contact.Normal.Y > -PerchNormalY && Vector3.Dot(_heading, contact.Outward) < -0.1f);
        return mayCarry && contact.TryFindLedge(stepBase + StepOffset + 5 * Tolerance, FloorNormalY, out var top) && top > _feet.Y ? top : null;
    }

    private float LiftOnto(CapsuleContact contact, float height)
    {
        if (contact.Normal.Y >= FloorNormalY)
            return contact.Depth / contact.Normal.Y;

        // The round foot comes to rest on the edge.
        var reach = ((contact.Point - _feet) with { Y = 0 }).LengthSquared();
        return MathF.Max(contact.Depth, height + MathF.Sqrt(MathF.Max(0, Radius * Radius - reach)) - Radius - _feet.Y);
    }

    private void Report(Collider collider, Vector3 direction)
    {
        foreach (var hit in _hits)
        {
            if (hit.Collider == collider)
                return;
        }

        _hits.Add(new ControllerHit(collider, direction));
    }
}
