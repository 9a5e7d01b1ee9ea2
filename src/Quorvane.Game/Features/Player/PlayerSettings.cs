using Quorvane.Engine.Audio;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Features.Player;

/// <summary>In metres and seconds.</summary>
public sealed class MovementConfig
{
    public float MoveSpeed { get; init; } = 2;

    public float SprintSpeed { get; init; } = 5.335f;

    /// <summary>Degrees turned for each unit of look input.</summary>
    public float RotationSpeed { get; init; } = 1;

    /// <summary>About how long the character takes to face a new direction in the top-down view.</summary>
    public float RotationSmoothTime { get; init; } = 0.12f;

    public float SpeedChangeRate { get; init; } = 10;

    public float JumpHeight { get; init; } = 1.2f;

    public float Gravity { get; init; } = -15;

    /// <summary>The least time from one jump to the next.</summary>
    public float JumpTimeout { get; init; } = 0.5f;

    /// <summary>The time in the air after which it counts as a fall, rather than a step down.</summary>
    public float FallTimeout { get; init; } = 0.15f;
}

public sealed class GroundConfig
{
    public bool IsGrounded { get; internal set; } = true;

    /// <summary>How far below the feet the ground check's sphere is centred.</summary>
    public float GroundedOffset { get; init; } = -0.14f;

    public float GroundedRadius { get; init; } = 0.28f;

    public LayerMask GroundLayers { get; init; }
}

public sealed class CameraConfig
{
    public CameraView CurrentView { get; set; } = CameraView.FPS;

    /// <summary>The head object, which carries the first-person camera.</summary>
    public required WorldObject CameraTarget { get; init; }

    public required IReadOnlyList<WorldObject> HeadModels { get; init; }

    /// <summary>The greatest pitch in degrees, which looks down.</summary>
    public float TopClamp { get; init; } = 70;

    public float BottomClamp { get; init; } = -30;
}

public sealed record AudioReferences(AudioSource? Footsteps = null, AudioSource? Landing = null, AudioSource? Foley = null);
