using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Rendering;

/// <summary>Shows a mesh at its object, in one draw.</summary>
public sealed class MeshRenderer(Mesh mesh, MeshMaterial? material = null) : Component<WorldObject>
{
    public const int MaxJoints = 32;

    public Mesh Mesh => mesh;

    public MeshMaterial Material { get; } = material ?? new MeshMaterial();

    /// <summary>
    /// For a model of rigid parts: each part follows the object that its <see cref="MeshBuilder.Joint"/> names here,
    /// and is hidden while that object is inactive.
    /// </summary>
    public IReadOnlyList<WorldObject> Joints
    {
        get;
        init => field = value.Count <= MaxJoints ? value : throw new ArgumentException($"A mesh has {MaxJoints} joints at most. Split it.");
    } = [];

    /// <summary>
    /// It stays where it is, so its shadow is drawn only once, and from Medium quality up. Anything else casts a true shadow
    /// at High only: give it a <see cref="BlobShadow"/>.
    /// </summary>
    public bool IsStatic { get; init; }

    /// <summary>Mere decoration, left out at Low quality.</summary>
    public bool IsDetail { get; init; }

    public Bounds WorldBounds
    {
        get
        {
            if (Joints.Count == 0)
                return mesh.Bounds.Transformed(Owner.Matrix);
            var bounds = Bounds.Empty;
            for (var i = 0; i < Joints.Count; i++)
                bounds = bounds.Union(mesh.Bounds.Transformed(Joints[i].Matrix));
            return bounds;
        }
    }
}
