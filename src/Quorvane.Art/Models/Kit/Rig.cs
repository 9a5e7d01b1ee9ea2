using System.Numerics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;

namespace Quorvane.Art.Models.Kit;

/// <summary>A model's skeleton while it is being built. Joint 0 is its trunk, which stands on the root.</summary>
internal sealed class Rig
{
    private readonly WorldObject[] _joints;

    public Rig(string name, int jointCount)
    {
        Root = new WorldObject { Name = name };
        _joints = new WorldObject[jointCount];
        _joints[0] = Root.Add(new WorldObject());
    }

    private Rig(Rig original)
    {
        var twins = new Dictionary<WorldObject, WorldObject>();
        foreach (var part in original.Root.SelfAndDescendants().Cast<WorldObject>())
        {
            twins[part] = new WorldObject { Name = part.Name, LocalPosition = part.LocalPosition, Active = part.Active };
            if (part.Parent is WorldObject parent)
                twins[parent].Add(twins[part]);
        }

        foreach (var renderer in original.Root.GetComponentsInChildren<MeshRenderer>())
            twins[renderer.Owner].Add(new MeshRenderer(renderer.Mesh, renderer.Material) { Joints = [.. renderer.Joints.Select(joint => twins[joint])] });
        Root = twins[original.Root];
        _joints = Array.ConvertAll(original._joints, joint => twins[joint]);
    }

    public WorldObject Root { get; }

    public IReadOnlyList<WorldObject> Joints => _joints;

    /// <summary>Makes a joint, and turns the builder to it. An optional one is hidden except while a clip shows it.</summary>
    public void Begin(MeshBuilder kit, int joint, int parent, Vector3 position = default, bool optional = false)
    {
        _joints[joint] = _joints[parent].Add(new WorldObject { LocalPosition = position, Active = !optional });
        kit.Joint = joint;
    }

    /// <summary>Makes a right joint and, at the next index, its left twin, each with the same shapes mirrored.</summary>
    public void Pair(MeshBuilder kit, int joint, int parent, Vector3 position, Action shapes, bool parentIsPair = false)
    {
        for (var i = 0; i < 2; i++)
        {
            var side = 1 - (2 * i);
            Begin(kit, joint + i, parentIsPair ? parent + i : parent, position with { X = position.X * side });
            using (kit.Scaled(side, 1, 1))
                shapes();
        }
    }

    /// <summary>Makes an optional joint with a mesh of its own, which costs nothing while it is hidden.</summary>
    public void Prop(int joint, int parent, Vector3 position, Action<MeshBuilder> shapes)
    {
        var kit = new MeshBuilder { Opaque = true };
        shapes(kit);
        _joints[joint] = _joints[parent].Add(new WorldObject { LocalPosition = position, Active = false });
        _joints[joint].Add(new MeshRenderer(kit.Build(MeshBuilder.WholeModel), new MeshMaterial { CastsShadow = false }));
    }

    /// <summary>Another skeleton at rest, which shows the same meshes with the same materials.</summary>
    public Rig Copy() => new(this);

    public MeshRenderer Renderer(MeshBuilder kit, MeshMaterial? material = null) =>
        new(kit.Build(MeshBuilder.WholeModel), material) { Joints = _joints };
}
