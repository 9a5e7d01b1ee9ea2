using Quorvane.Engine.Platform;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Features.Player;

/// <summary>Gives the picture to the virtual camera of the character's view, and switches to that view's interface rig.</summary>
public sealed class CameraManager : Component
{
    /// <summary>The interface rig of the first-person view, then that of the top-down view.</summary>
    public required IReadOnlyList<SceneObject> UICameras { get; init; }

    /// <summary>When not set, it is searched for among this object's parents.</summary>
    public PlayerController? PlayerController { get; set; }

    public VirtualCamera? FpsCamera { get; init; }

    public VirtualCamera? TpsCamera { get; init; }

    public VirtualCamera? TopDownCamera { get; init; }

    public int ActivePriority { get; init; } = 10;

    public int InactivePriority { get; init; }

    protected override void OnEnabled() => Follow();

    protected override void OnStart()
    {
        if (PlayerController is not null)
            return;
        PlayerController = Owner.GetComponentInParents<PlayerController>();
        Follow();
    }

    protected override void OnDisabled() => PlayerController?.OnViewChanged -= ApplyView;

    private void Follow()
    {
        if (PlayerController is null)
            return;
        PlayerController.OnViewChanged += ApplyView;
        ApplyView(PlayerController.CameraSettings.CurrentView);
    }

    private void ApplyView(CameraView view)
    {
        FpsCamera?.Priority = InactivePriority;
        TpsCamera?.Priority = InactivePriority;
        TopDownCamera?.Priority = InactivePriority;

        var isFirstPerson = view == CameraView.FPS;
        if ((isFirstPerson ? FpsCamera : TopDownCamera) is { } camera)
        {
            Camera.Main(Stage)?.OcclusionCulling = isFirstPerson;
            camera.Priority = ActivePriority;
            UICameras[0].Active = isFirstPerson;
            UICameras[1].Active = !isFirstPerson;
        }

        EngineLog.Info($"Camera view changed to: {view}");
    }
}
