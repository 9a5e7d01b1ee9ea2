using System.Numerics;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Art.Widgets;

/// <summary>Raises a button's face while the pointer is on it or on a control within it. The button stays put, so its edge cannot flutter.</summary>
public sealed class HoverLift(Widget face) : Component<Button>, IUpdatable
{
    private const float Height = 10;
    private const float UnitsPerSecond = 90;

    private Control[] _controls = [];

    void IUpdatable.Update(float deltaTime)
    {
        var target = Array.Exists(_controls, static control => control is { IsHovered: true, IsPressed: false }) ? -Height : 0;
        var step = UnitsPerSecond * deltaTime;
        face.Offset = new Vector2(0, Math.Clamp(target, face.Offset.Y - step, face.Offset.Y + step));
    }

    protected override void OnCreated() => _controls = [.. Owner.SelfAndDescendants().OfType<Control>()];
}
