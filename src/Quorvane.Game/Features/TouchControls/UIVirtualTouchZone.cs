/*
 * Turns a drag into a direction measured from the press, and sends zero on release so that the
 * movement ends.
 */
using System.Numerics;

namespace Quorvane.Game.Features.TouchControls;

/// <summary>Reports the direction from where the pointer went down to where it is.</summary>
public sealed class UIVirtualTouchZone : DragControl
{
    private Vector2 _pointerDownPosition;

    public event Action<Vector2>? TouchZoneOutputEvent;

    protected override void OnStart() => HideHandle();

    protected override void OnPress(Vector2 position) => ShowHandle(_pointerDownPosition = position);

    /// <summary>
    /// A press at (10, 10) dragged to (13, 14) is 5 units long and gives (0.6, 0.8) before
    /// ToOutput; an offset shorter than one unit is not scaled.
    /// </summary>
    protected override void OnDrag(Vector2 position) => TouchZoneOutputEvent?.Invoke(ToOutput(ClampToUnit(position - _pointerDownPosition)));

    protected override void OnRelease()
    {
        TouchZoneOutputEvent?.Invoke(Vector2.Zero);
        HideHandle();
    }
}
