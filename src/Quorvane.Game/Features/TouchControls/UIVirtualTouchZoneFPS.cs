using System.Numerics;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;

namespace Quorvane.Game.Features.TouchControls;

/// <summary>The look zone. It reports all of the pointer's movement in a frame, and zero in the first frame without any.</summary>
public sealed class UIVirtualTouchZoneFPS : DragControl, IUpdatable
{
    private const float AssumedDpi = 300;

    private Screen _screen = null!;
    private Vector2 _lastPointerPosition;
    private Vector2 _output;
    private long _movedInFrame = -1;

    public event Action<Vector2>? TouchZoneOutputEvent;

    /// <summary>The least squared length of an output that the listener acts on. A slower drag is added up until it gets there.</summary>
    public float Threshold { get; init; }

    /// <summary>The output for one unit of movement on this screen, before the multiplier.</summary>
    public float DensityScale => 100 / (_screen.Dpi > 0 ? _screen.Dpi : AssumedDpi);

    private bool IsSpent => _movedInFrame != Clock.Frame && _output != Vector2.Zero && _output.LengthSquared() >= Threshold;

    [Inject]
    public void Construct(Screen screen) => _screen = screen;

    public void Update(float deltaTime)
    {
        if (IsSpent)
            Report(Vector2.Zero);
    }

    protected override void OnStart() => HideHandle();

    protected override void OnDisabled() => Report(Vector2.Zero);

    protected override void OnPress(Vector2 position) => ShowHandle(_lastPointerPosition = position);

    protected override void OnDrag(Vector2 position)
    {
        var earlier = IsSpent ? Vector2.Zero : _output;
        _movedInFrame = Clock.Frame;
        Report(earlier + ToOutput((position - _lastPointerPosition) * DensityScale));
        MoveHandle(_lastPointerPosition = position);
    }

    protected override void OnRelease()
    {
        // The end of a flick arrives in the frame of its release, and has yet to be acted on.
        if (_movedInFrame != Clock.Frame || !IsEnabled)
            Report(Vector2.Zero);
        HideHandle();
    }

    private void Report(Vector2 output)
    {
        _output = output;
        TouchZoneOutputEvent?.Invoke(output);
    }
}
