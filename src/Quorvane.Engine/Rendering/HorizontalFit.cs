using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;

namespace Quorvane.Engine.Rendering;

/// <summary>Opens a virtual camera's field of view in a narrow window, so that it never shows less than so many degrees from side to side.</summary>
public sealed class HorizontalFit(VirtualCamera camera, float degrees) : Component, IUpdatable
{
    private readonly float _leastFieldOfView = camera.FieldOfView;
    private Screen _screen = null!;

    [Inject]
    public void Construct(Screen screen) => _screen = screen;

    public void Update(float deltaTime)
    {
        var halfHeight = MathF.Tan(float.DegreesToRadians(degrees / 2)) * _screen.Height / _screen.Width;
        camera.FieldOfView = MathF.Max(_leastFieldOfView, 2 * float.RadiansToDegrees(MathF.Atan(halfHeight)));
    }
}
