using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using SkiaSharp;

namespace Quorvane.Art.Places;

/// <summary>
/// A place under construction. Props add themselves to it at points (x, z) on the ground; it merges them into a few meshes
/// that can be culled, keeps them out of each other's way, and darkens the ground around their feet. The same seed gives the same place.
/// </summary>
internal sealed class Site(WorldObject root, Terrain terrain, int seed)
{
    private const int Slices = 12;
    private const float WallHeight = 12;
    private const float CellSize = 8;
    private const float ShadedRadius = 34;

    // Beyond the tubes, props are seen from a few metres off at the least, and their coarse form can leave out more: every other
    // line of the larger round shapes, and a quarter of the sides of the smaller ones.
    private const float CloseRadius = 9;
    private const float DistantSideShare = 0.75f;

    // Runs of triangles that a draw may leave out: a few props each nearby, more on the horizon.
    private const float NearPartSize = 4;
    private const float FarPartSize = 16;

    private readonly Random _random = new(seed);
    private readonly Dictionary<(Vector2 Cell, bool IsFar, bool IsDetail, bool IsCloseUp), MeshBuilder> _chunks = [];
    private readonly List<(Vector2 At, float Radius)> _taken = [];
    private readonly List<(Vector2 At, float Radius)> _shades = [];
    private readonly MeshBuilder _lights = new();
    private readonly List<ArcWall> _walls = [];
    private bool _addingDetail;
    private bool _addingCloseUp;

    public WorldObject Root => root;

    public Terrain Terrain => terrain;

    public float Between(float min, float max) => float.Lerp(min, max, _random.NextSingle());

    public T OneOf<T>(params T[] choices) => choices[_random.Next(choices.Length)];

    public Vector2 Near(Vector2 point, float radius) => point + Terrain.Polar(Between(0, 360), radius * MathF.Sqrt(Between(0, 1)));

    public Vector3 Ground(Vector2 at, float lift = 0) => new(at.X, terrain.HeightAt(at) + lift, at.Y);

    /// <summary>The builder of the chunk that holds the point, in world space.</summary>
    public MeshBuilder KitAt(Vector2 at)
    {
        // Square cells nearby, which cull well from above; slices of the horizon beyond.
        (Vector2 Cell, bool IsFar, bool IsDetail, bool IsCloseUp) key = at.Length() > ShadedRadius
            ? (new Vector2(MathF.Floor(Terrain.HeadingOf(at) * Slices / 360), at.Length() > 2 * ShadedRadius ? 1 : 0), true, _addingDetail, false)
            : (Vector2.Round(at / CellSize), false, _addingDetail, _addingCloseUp);
        if (!_chunks.TryGetValue(key, out var kit))
        {
            var nearby = key.IsCloseUp || (!key.IsFar && key.Cell.Length() * CellSize < CloseRadius);
            _chunks[key] = kit = new MeshBuilder
            {
                CoarseFrom = nearby ? 16 : 12,
                CoarseSideShare = nearby ? 1 : DistantSideShare,
                Opaque = true,
            };
        }

        kit.Sway = 0;
        return kit;
    }

    /// <summary>Hands out a builder whose origin is the ground at the point. Without a yaw, it is turned at random.</summary>
    public MeshBuilder.Placement Stand(Vector2 at, out MeshBuilder kit, float scale = 1, float? yaw = null)
    {
        kit = KitAt(at);
        return kit.At(Ground(at), yaw: yaw ?? Between(0, 360), scale: scale);
    }

    /// <summary>What the action adds casts no shadow and is left out at Low quality, so none of it may be solid.</summary>
    public void Detail(Action add) => Adding(ref _addingDetail, add);

    /// <summary>What the action adds beyond the tubes keeps its coarse form as full as that of the props beside them: for props
    /// that stand out large against the sky, where fewer sides would show.</summary>
    public void CloseUp(Action add) => Adding(ref _addingCloseUp, add);

    private static void Adding(ref bool kind, Action add)
    {
        kind = true;
        add();
        kind = false;
    }

    /// <summary>Leaves out what a wall on a circle about the origin hides from an eye inside it (see <see cref="ArcWall"/>).</summary>
    public void Screen(float radius, int from, int to, float top) => _walls.Add(new ArcWall { Radius = radius, From = from, To = to, Top = top });

    /// <summary>Keeps scattered props out of the circle.</summary>
    public void Reserve(Vector2 at, float radius) => _taken.Add((at, radius));

    /// <summary>Reserves the circle and darkens the ground around it.</summary>
    public void Occupy(Vector2 at, float radius)
    {
        Reserve(at, radius);
        if (at.Length() < ShadedRadius)
            _shades.Add((at, radius));
    }

    /// <summary>Occupies the circle and, within the player's reach, makes it solid.</summary>
    public void Block(Vector2 at, float radius, float height)
    {
        Occupy(at, radius);
        if (at.Length() - radius < Terrain.WalkableRadius)
        {
            root.Add(
                new CylinderCollider { Centre = new(at.X, height / 2, at.Y), Radius = radius, Height = height, Layer = Layers.Scenery });
        }
    }

    public void BlockBox(Vector2 at, Vector3 size, float yaw)
    {
        var box = root.Add(new WorldObject { LocalPosition = new(at.X, size.Y / 2, at.Y), Yaw = yaw });
        box.Add(new BoxCollider { Size = size, Layer = Layers.Scenery });
    }

    public bool IsFree(Vector2 at, float radius) =>
        terrain.FromShore(at) > radius + 0.3f && !_taken.Exists(taken => Vector2.Distance(at, taken.At) < taken.Radius + radius);

    /// <summary>Puts up to so many props on free ground between two distances from the origin, within so many degrees of +z.</summary>
    public void Scatter(int count, float from, float to, float clearance, Action<Vector2> put, float spread = 180)
    {
        for (var tries = count * 8; count > 0 && tries > 0; tries--)
        {
            var at = Terrain.Polar(Between(-spread, spread), Between(from, to));
            if (!IsFree(at, clearance))
                continue;
            put(at);
            count--;
        }
    }

    /// <summary>Puts up to so many props on free ground about a point.</summary>
    public void Cluster(Vector2 center, float radius, int count, Action<Vector2> put)
    {
        for (; count > 0; count--)
        {
            if (Near(center, radius) is var at && IsFree(at, 0.05f))
                put(at);
        }
    }

    /// <summary>Light that lies on level ground and fades outwards, as strong as the colour's alpha.</summary>
    public void LightPool(Vector3 center, float radius, SKColor color) => _lights.Lathe(
        center,
        [new(radius, 0), new(radius * 0.62f, 0), new(radius * 0.3f, 0), Vector2.Zero],
        new Paint((point, _) => color.Faded(MathF.Pow(MathF.Max(0, 1 - (Vector3.Distance(point, center) / radius)), 1.5f))),
        sides: 12);

    /// <summary>Adds the merged scenery, the land and the invisible walls to the root.</summary>
    public void Finish()
    {
        foreach (var ((_, isFar, isDetail, _), kit) in _chunks)
        {
            var material = new MeshMaterial { CastsShadow = !isFar && !isDetail };
            root.Add(new MeshRenderer(kit.Build(isFar ? FarPartSize : NearPartSize), material) { IsStatic = true, IsDetail = isDetail });
        }

        var ground = new Paint((point, _) => GroundColorAt(point));
        foreach (var land in Enumerable.Range(0, Slices).SelectMany(slice => terrain.Slice(slice, Slices, ground)))
            Show(land, new MeshMaterial());
        if (_lights.TriangleCount > 0)
            Show(_lights.Build(), new MeshMaterial(Shading.Glow));

        foreach (var wall in _walls)
            root.Add(wall);

        var width = (2 * Terrain.WalkableRadius) + 8;
        root.Add(new BoxCollider { Centre = new(0, -1, 0), Size = new(width, 2, width), Layer = Layers.Scenery });
        for (var heading = 0; heading < 360; heading += 10)
            BlockBox(Terrain.Polar(heading, Terrain.WalkableRadius + 1), new Vector3(4.5f, WallHeight, 2), heading);
    }

    public void Show(Mesh mesh, MeshMaterial material) => root.Add(new MeshRenderer(mesh, material) { IsStatic = true });

    private SKColor GroundColorAt(Vector3 position)
    {
        var shade = 0f;
        foreach (var (at, radius) in _shades)
            shade += Terrain.Ramp(radius + 1.1f, radius * 0.8f, Vector2.Distance(at, position.Level()));
        return terrain.ColorAt(position).Darker(MathF.Min(shade, 1.3f) * 0.15f);
    }
}
