using System.Numerics;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.TouchControls;

/// <summary>
/// What the joystick and the touch zones share. Each follows the first pointer that lands on its control and ignores others.
/// Positions are in the control's units from its centre, with y up.
/// </summary>
public abstract class DragControl : Component<Control>
{
    private int? _pointer;

    public Control ContainerRect => Owner;

    /// <summary>A child that is anchored at the container's centre.</summary>
    public required Widget HandleRect { get; init; }

    public float MagnitudeMultiplier { get; set; } = 1;

    public bool InvertXOutputValue { get; init; }

    public bool InvertYOutputValue { get; init; }

    protected abstract void OnPress(Vector2 position);

    protected abstract void OnDrag(Vector2 position);

    protected abstract void OnRelease();

    protected static Vector2 ClampToUnit(Vector2 value) => value / MathF.Max(1, value.Length());

    protected Vector2 ToOutput(Vector2 value) =>
        value * new Vector2(InvertXOutputValue ? -1 : 1, InvertYOutputValue ? -1 : 1) * MagnitudeMultiplier;

    protected void MoveHandle(Vector2 position) => HandleRect.Offset = FlipY(position);

    protected void ShowHandle(Vector2 position)
    {
        HandleRect.Active = true;
        MoveHandle(position);
    }

    protected void HideHandle()
    {
        HandleRect.Active = false;
        MoveHandle(Vector2.Zero);
    }

    protected sealed override void OnCreated()
    {
        ContainerRect.OnPointerDown += e =>
        {
            if ((_pointer ??= e.Pointer) == e.Pointer)
                OnPress(ToLocal(e));
        };
        ContainerRect.OnDrag += e =>
        {
            if (_pointer == e.Pointer)
                OnDrag(ToLocal(e));
        };
        ContainerRect.OnPointerUp += e =>
        {
            if (_pointer != e.Pointer)
                return;
            _pointer = null;
            OnRelease();
        };
    }

    private static Vector2 FlipY(Vector2 value) => value with { Y = -value.Y };

    private Vector2 ToLocal(PointerEvent e) => FlipY(ContainerRect.ScreenToLocal(e.Position) - (ContainerRect.Size / 2));
}
