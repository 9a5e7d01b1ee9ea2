using System.Numerics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Rendering;

/// <summary>
/// Sits beside the main camera and keeps it at the virtual camera of the highest priority, gliding over when that changes.
/// </summary>
public sealed class CameraDirector : Component<WorldObject>, ILateUpdatable
{
    private (Vector3 Position, Quaternion Rotation, float FieldOfView) _from;
    private float _progress = 1;

    public float BlendSeconds { get; init; } = 0.45f;

    /// <summary>The virtual camera being followed. It keeps its place against others of equal priority.</summary>
    public VirtualCamera? Current { get; private set; }

    public bool IsBlending => _progress < 1;

    private Camera Camera => field ??= Owner.GetComponent<Camera>()
        ?? throw new InvalidOperationException($"{Owner} has no camera to direct. Add one.");

    public void LateUpdate(float deltaTime)
    {
        var top = Current is { IsEnabled: true } ? Current : null;
        var cameras = Stage.Live<VirtualCamera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (top is null || cameras[i].Priority > top.Priority)
                top = cameras[i];
        }

        if (top != Current)
        {
            _from = (Owner.Position, Owner.Rotation, Camera.FieldOfView);
            _progress = Current is null || top is { CutsIn: true } ? 1 : 0;
            Current = top;
        }

        _progress = BlendSeconds > 0 ? MathF.Min(1, _progress + (deltaTime / BlendSeconds)) : 1;
        Place();
    }

    internal void Place()
    {
        if (Current is not { IsEnabled: true })
            return;
        var share = _progress * _progress * (3 - (2 * _progress));
        Owner.Position = Vector3.Lerp(_from.Position, Current.Owner.Position, share);
        Owner.Rotation = Quaternion.Slerp(_from.Rotation, Current.Owner.Rotation, share);
        Camera.FieldOfView = float.Lerp(_from.FieldOfView, Current.FieldOfView, share);
    }
}
