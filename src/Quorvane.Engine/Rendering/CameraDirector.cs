using System.Numerics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Rendering;

/// <summary>
/// Sits beside the main camera and keeps it at the virtual camera of the highest priority, gliding over when that changes.
/// </summary>
public sealed class CameraDirector : Component<WorldObject>, ILateUpdatable
{
    private (Vector3 Position, Quaternion Rotation, float FieldOfView) _from;
    private VirtualCamera? _current;
    private float _progress = 1;

    public float BlendSeconds { get; init; } = 0.45f;

    private Camera Camera => field ??= Owner.GetComponent<Camera>()
        ?? throw new InvalidOperationException($"{Owner} has no camera to direct. Add one.");

    public void LateUpdate(float deltaTime)
    {
        // The one being followed keeps its place against others of equal priority.
        var top = _current is { IsEnabled: true } ? _current : null;
        var cameras = Stage.Live<VirtualCamera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (top is null || cameras[i].Priority > top.Priority)
                top = cameras[i];
        }

        if (top != _current)
        {
            _from = (Owner.Position, Owner.Rotation, Camera.FieldOfView);
            _progress = _current is null || top is { CutsIn: true } ? 1 : 0;
            _current = top;
        }

        _progress = BlendSeconds > 0 ? MathF.Min(1, _progress + (deltaTime / BlendSeconds)) : 1;
        Place();
    }

    internal void Place()
    {
        if (_current is not { IsEnabled: true })
            return;
        var share = _progress * _progress * (3 - (2 * _progress));
        Owner.Position = Vector3.Lerp(_from.Position, _current.Owner.Position, share);
        Owner.Rotation = Quaternion.Slerp(_from.Rotation, _current.Owner.Rotation, share);
        Camera.FieldOfView = float.Lerp(_from.FieldOfView, _current.FieldOfView, share);
    }
}
