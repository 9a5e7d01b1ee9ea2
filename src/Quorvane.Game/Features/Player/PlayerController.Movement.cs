/*
 * Moves and animates the character from what AmbrixInputs holds. Update calls JumpAndGravity,
 * GroundedCheck and Move in that order: the first sets _verticalVelocity, which Move joins with
 * the walking speed in a single controller move, so a jump relies on the ground state found in the
 * previous frame. Walking follows the character's own axes in first person and the camera's
 * heading in the top-down view. Two delayed tasks hold back the next jump and the free-fall
 * animation.
 */
using System.Numerics;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Timing;

namespace Quorvane.Game.Features.Player;

public sealed partial class PlayerController
{
    private const float TerminalVelocity = 53;

    // Keeps a standing character pressed to the ground, so that it follows slopes down.
    private const float GroundedVelocity = -2;
    private const float SpeedTolerance = 0.1f;

    private static readonly ParameterId SpeedId = "Speed";
    private static readonly ParameterId MotionSpeedId = "MotionSpeed";
    private static readonly ParameterId XVelocityId = "X_Velocity";
    private static readonly ParameterId YVelocityId = "Y_Velocity";
    private static readonly ParameterId GroundedId = "Grounded";
    private static readonly ParameterId JumpId = "Jump";
    private static readonly ParameterId FreeFallId = "FreeFall";

    private float _speed;
    private float _animationBlend;
    /// <summary>
    /// Degrees. Keeps the last heading while there is no input.
    /// </summary>
    private float _targetRotation;
    private float _rotationVelocity;
    private float _verticalVelocity;
    private Vector2 _velocityBlend;
    private bool _canJump = true;
    private bool _isFalling;

    private bool HasMoveInput => _input.Move.LengthSquared() >= 1e-10f;

    private void JumpAndGravity(float deltaTime)
    {
        if (Ground.IsGrounded)
        {
            _isFalling = false;
            _animator?.SetBool(JumpId, false);
            _animator?.SetBool(FreeFallId, false);
            // Only a downward speed is reset. Just after take-off the ground check may still
            // succeed, and resetting the upward speed would cancel the jump.
            if (_verticalVelocity < 0)
                _verticalVelocity = GroundedVelocity;
            if (_input.Jump && _canJump)
            {
                // The take-off speed that just reaches JumpHeight, the root of 2gh. Gravity must
                // be negative: a height of 1.2 and a gravity of -15 give 6.
                _verticalVelocity = MathF.Sqrt(Movement.JumpHeight * -2 * Movement.Gravity);
                _animator?.SetBool(JumpId, true);
                JumpCooldown().Forget();
            }
        }
        else
        {
            // Drops a press made in the air, so that it does not set off a jump on landing.
            _input.Jump = false;
            if (!_isFalling)
                FallTimeout().Forget();
        }

        if (_verticalVelocity < TerminalVelocity)
            _verticalVelocity += Movement.Gravity * deltaTime;
    }

    private async Task JumpCooldown()
    {
        // Set before the first await, so the next frame cannot jump again even if the ground is
        // still within reach.
        _canJump = false;
        await Clock.Delay(Movement.JumpTimeout, Lifetime);
        _canJump = true;
    }

    private async Task FallTimeout()
    {
        // Also set before the await, so that the frames that follow in the air do not each start a
        // timer.
        _isFalling = true;
        await Clock.Delay(Movement.FallTimeout, Lifetime);
        // The character may have landed during the delay; short drops thus never show the
        // free-fall animation.
        if (!Ground.IsGrounded)
            _animator?.SetBool(FreeFallId, true);
    }

    private void GroundedCheck()
    {
        // A positive offset lowers the sphere below the character's position, and a negative one
        // raises it.
        var centre = Owner.Position - (Vector3.UnitY * Ground.GroundedOffset);
        Ground.IsGrounded = PhysicsWorld.Of(Stage).CheckSphere(centre, Ground.GroundedRadius, Ground.GroundLayers);
        _animator?.SetBool(GroundedId, Ground.IsGrounded);
    }

    private void Move(float deltaTime)
    {
        var targetSpeed = !HasMoveInput ? 0 : _input.Sprint ? Movement.SprintSpeed : Movement.MoveSpeed;
        var inputMagnitude = _input.AnalogMovement ? _input.Move.Length() : 1;
        var currentSpeed = (_controller.Velocity with { Y = 0 }).Length();
        // The share of the gap closed in this frame: a rate of 10 over 0.02 seconds gives 0.2. The
        // clamp keeps a long frame from overshooting.
        var change = Math.Clamp(deltaTime * Movement.SpeedChangeRate, 0, 1);
        // Eases from the speed that the controller really reached, so a blocked character has to
        // build up speed again. From 2 towards 4, with a share of 0.25 and full input, the result
        // is 2.5.
        _speed = MathF.Abs(currentSpeed - targetSpeed) > SpeedTolerance
            ? MathF.Round(float.Lerp(currentSpeed, targetSpeed * inputMagnitude, change), 3)
            : targetSpeed;

        _animationBlend = float.Lerp(_animationBlend, targetSpeed, change);
        // Easing only approaches zero, so the remainder is cut off.
        if (_animationBlend < 0.01f)
            _animationBlend = 0;

        var direction = IsFirstPerson ? FirstPersonDirection() : TurnTopDown(deltaTime);
        _controller.Move(((direction * _speed) + (Vector3.UnitY * _verticalVelocity)) * deltaTime);
        AnimateMove(inputMagnitude, change);
    }

    /// <summary>
    /// Normalising a zero vector would give NaN. Having no direction also stops the walk at once,
    /// whatever _speed is left.
    /// </summary>
    private Vector3 FirstPersonDirection() =>
        HasMoveInput ? Vector3.Normalize((Owner.Right * _input.Move.X) + (Owner.Forward * _input.Move.Y)) : Vector3.Zero;

    /// <summary>Turns the character towards the input as the camera sees it, and gives the direction to walk in.</summary>
    private Vector3 TurnTopDown(float deltaTime)
    {
        if (HasMoveInput)
        {
            // Input (1, 0) is 90 degrees; with the camera at a yaw of 30, the character heads for
            // 120.
            _targetRotation = float.RadiansToDegrees(MathF.Atan2(_input.Move.X, _input.Move.Y)) + (_mainCamera?.Owner.Yaw ?? 0);
            Owner.Yaw = Angles.SmoothDamp(Owner.Yaw, _targetRotation, ref _rotationVelocity, Movement.RotationSmoothTime, deltaTime);
        }

        // Walks along the target heading even while the body is still turning, and without input
        // slows down along the last one.
        return Vector3.Transform(Vector3.UnitZ, WorldObject.Euler(0, _targetRotation, 0));
    }

    private void AnimateMove(float inputMagnitude, float change)
    {
        if (_animator is null)
            return;
        // Shortens only inputs longer than 1, so a diagonal (1, 1) is no faster than (1, 0) and a
        // half-tilted stick keeps its length.
        if (IsFirstPerson)
            _velocityBlend = Vector2.Lerp(_velocityBlend, _input.Move / MathF.Max(1, _input.Move.Length()) * _animationBlend, change);
        var velocity = IsFirstPerson ? _velocityBlend : Vector2.Zero;
        _animator.SetFloat(SpeedId, _animationBlend);
        _animator.SetFloat(MotionSpeedId, inputMagnitude);
        _animator.SetFloat(XVelocityId, velocity.X);
        _animator.SetFloat(YVelocityId, velocity.Y);
    }
}
