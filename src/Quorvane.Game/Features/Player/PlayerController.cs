/*
 * Drives the character each frame and handles its first-person and top-down views. Update looks
 * for the animator, runs the movement steps and then acts on a pending view switch; LateUpdate
 * turns the first-person camera. Movement, look and head visibility all depend on
 * CameraSettings.CurrentView, and OnViewChanged tells listeners such as CameraManager when
 * SwitchView has changed it. Interactions arrive as events from AmbrixInputs, footsteps and
 * landings as events from the animator.
 */
using System.Numerics;
using Quorvane.Art.Models;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Framework.Audio;

namespace Quorvane.Game.Features.Player;

/// <summary>
/// The player's character. Its object needs <see cref="AmbrixInputs"/> and a <see cref="CharacterController"/>;
/// the animator and the audio service are optional.
/// </summary>
public sealed partial class PlayerController : Component<WorldObject>, IUpdatable, ILateUpdatable
{
    /// <summary>The least squared length of a look input that turns the camera.</summary>
    public const float Threshold = 0.01f;

    // While two clips are blended, only the stronger one is heard.
    private const float AudibleClipWeight = 0.5f;

    private static readonly ParameterId IsFpsId = "IsFPS";
    private static readonly ParameterId InteractId = "Interact";

    private IAudioService? _audioService;
    private Animator? _animator;
    private CharacterController _controller = null!;
    private AmbrixInputs _input = null!;
    private Camera? _mainCamera;
    private float _cameraTargetPitch;

    public event Action<CameraView>? OnViewChanged;

    public MovementConfig Movement { get; init; } = new();

    public GroundConfig Ground { get; init; } = new();

    public required CameraConfig CameraSettings { get; init; }

    public AudioReferences Audio { get; init; } = new();

    private bool IsFirstPerson => CameraSettings.CurrentView == CameraView.FPS;

    /// <summary>
    /// False without an audio service too, which also silences the footstep and landing sources.
    /// </summary>
    private bool IsAudible => _audioService is { IsSfxMuted: false };

    [Inject]
    public void Construct(IAudioService audioService) => _audioService = audioService;

    public void Update(float deltaTime)
    {
        RefreshAnimator();
        JumpAndGravity(deltaTime);
        GroundedCheck();
        Move(deltaTime);
        // Comes after Move, so that one frame's movement is worked out in a single view.
        if (_input.IsSwitchingView)
            SwitchView();
    }

    public void LateUpdate(float deltaTime)
    {
        // In the top-down view the yaw belongs to TurnTopDown instead.
        if (IsFirstPerson)
            CameraRotation();
    }

    /// <summary>Shows the head in the top-down view, and hides it while the camera is inside it.</summary>
    public void HeadPlayerView() => SetHeadShown(!IsFirstPerson);

    /// <summary>
    /// Photo mode calls this directly to show the head in either view, and HeadPlayerView on
    /// leaving to restore what the view needs.
    /// </summary>
    public void SetHeadShown(bool shown)
    {
        foreach (var model in CameraSettings.HeadModels)
            model.Active = shown;
    }

    protected override void OnCreated()
    {
        _controller = Owner.RequireComponent<CharacterController>();
        _input = Owner.RequireComponent<AmbrixInputs>();
    }

    protected override void OnEnabled() => _input.OnInteraction += OnInteraction;

    protected override void OnStart()
    {
        _mainCamera = Camera.Main(Stage);
        // Has to precede SetupView, which passes the view on to the animator.
        RefreshAnimator();
        SetupView();
    }

    protected override void OnDisabled() => _input.OnInteraction -= OnInteraction;

    /// <summary>
    /// Runs each frame until an animator is found, so one may be added late. The early return keeps
    /// the event from being subscribed to twice.
    /// </summary>
    private void RefreshAnimator()
    {
        if (_animator is not null)
            return;
        _animator = Owner.GetComponent<Animator>();
        _animator?.EventRaised += OnAnimationEvent;
    }

    private void CameraRotation()
    {
        if (_input.Look.LengthSquared() < Threshold)
            return;
        // Look is already in degrees for this frame, so no delta time is applied.
        var turn = _input.Look * Movement.RotationSpeed;
        _rotationVelocity = turn.X;
        // The pitch is kept as a number, so the limits apply to the running total: 85 plus a turn
        // of 10 stops at a TopClamp of 90. BottomClamp must not exceed TopClamp, or Math.Clamp
        // throws.
        _cameraTargetPitch = Angles.Clamp(_cameraTargetPitch + turn.Y, CameraSettings.BottomClamp, CameraSettings.TopClamp);
        CameraSettings.CameraTarget.LocalRotation = WorldObject.Euler(_cameraTargetPitch, 0, 0);
        // Yaw turns the whole character, not just the camera target, so that walking ahead follows
        // the gaze.
        Owner.Yaw += _rotationVelocity;
    }

    private void SwitchView()
    {
        if (!IsFirstPerson)
            CameraSettings.CameraTarget.LocalRotation = Quaternion.Identity;
        // The new view must be stored before the next two calls, as SetupView reads it and the
        // event passes it on.
        CameraSettings.CurrentView = IsFirstPerson ? CameraView.TopDown : CameraView.FPS;
        SetupView();
        OnViewChanged?.Invoke(CameraSettings.CurrentView);
        // Clearing the flag makes one press switch the view once, instead of on each frame.
        _input.IsSwitchingView = false;
    }

    private void SetupView()
    {
        HeadPlayerView();
        _animator?.SetBool(IsFpsId, IsFirstPerson);
    }

    private void OnInteraction(bool pressed)
    {
        if (!pressed)
            return;
        // The animation plays even when sound effects are muted; only the sound below depends on
        // that.
        _animator?.SetTrigger(InteractId);
        EngineLog.Info("Interacted!");
        if (IsAudible)
            _audioService?.PlayAtPosition(SoundIds.Interact, Owner.Position);
    }

    private void OnAnimationEvent(AnimationEvent moment)
    {
        // At weights of 0.7 and 0.3 only the first clip is heard; at exactly 0.5 each, neither is.
        if (!IsAudible || moment.Weight <= AudibleClipWeight)
            return;
        if (moment.Name == KeeperModel.FootstepEvent)
            OnFootstep();
        else if (moment.Name == KeeperModel.LandEvent)
            OnLand();
    }

    private void OnFootstep()
    {
        // Either source may be missing, and the other still plays.
        Audio.Footsteps?.Play();
        Audio.Foley?.Play();
    }

    private void OnLand() => Audio.Landing?.Play();
}
