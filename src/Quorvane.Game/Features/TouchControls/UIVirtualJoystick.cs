using System.Numerics;

namespace Quorvane.Game.Features.TouchControls;

/// <summary>Reports the pointer's offset from its centre. The handle stops at the rim; the output does not.</summary>
public sealed class UIVirtualJoystick : DragControl
{
    // The output reaches 1 a little inside the container's edge.
    private const float OutputAcross = 2.5f;

    public event Action<Vector2>? JoystickOutputEvent;

    public float JoystickRange { get; init; } = 50;

    protected override void OnStart() => MoveHandle(Vector2.Zero);

    protected override void OnPress(Vector2 position) => OnDrag(position);

    protected override void OnDrag(Vector2 position)
    {
        var tilt = position * OutputAcross / ContainerRect.Size;
        JoystickOutputEvent?.Invoke(ToOutput(tilt));
        MoveHandle(ClampToUnit(tilt) * JoystickRange);
    }

    protected override void OnRelease() => OnDrag(Vector2.Zero);
}
