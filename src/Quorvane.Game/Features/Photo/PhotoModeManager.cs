using System.Numerics;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Input;
using Quorvane.Engine.Physics;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Game.Features.Player;

namespace Quorvane.Game.Features.Photo;

/// <summary>Swaps the game's interface for a camera that orbits the character, and takes photos with it.</summary>
public sealed class PhotoModeManager : Component, IUpdatable
{
    private const int PhotoPriority = 100;
    private const float StartDistance = 3;
    private const float MetresPerPinchPixel = -0.01f;
    private const float PinchPixelsPerNotch = 40;
    private const float FlashHoldSeconds = 0.03f;
    private const float FlashFadeSeconds = 0.4f;

    // The ball that the camera keeps clear: the corners of its picture's near edge, a tenth of a metre ahead, lie within it.
    private const float Clearance = 0.15f;

    private InputState _input = null!;
    private PhotoAlbum _album = null!;
    private float _distance = StartDistance;
    private float _yaw;
    private bool _photoMode;
    private float? _previousPinchDistance;
    private bool _isCapturing;
    private Tween? _flash;

    public required VirtualCamera PhotoCamera { get; init; }

    public required PlayerController Player { get; init; }

    public required SceneObject GameplayUI { get; init; }

    public required SceneObject PhotoUI { get; init; }

    /// <summary>An unseen widget that takes the back key throughout photo mode, also while <see cref="PhotoUI"/> hides for a photo.</summary>
    public required SceneObject Backdrop { get; init; }

    public Panel? FlashImage { get; init; }

    public float MinDistance { get; init; } = 1.5f;

    public float MaxDistance { get; init; } = 8;

    /// <summary>Of the orbit's centre, above the character's feet.</summary>
    public float Height { get; init; } = 1.6f;

    /// <summary>Degrees for each pixel that one finger moves.</summary>
    public float RotateSpeed { get; init; } = 0.25f;

    /// <summary>What the camera stops short of, instead of passing through it.</summary>
    public LayerMask Obstacles { get; init; }

    [Inject]
    public void Construct(InputState input, PhotoAlbum album) => (_input, _album) = (input, album);

    public void EnterPhotoMode()
    {
        (_yaw, _distance) = (Player.Owner.Yaw, StartDistance);
        Player.SetHeadShown(true);
        PlaceCamera();
        SetMode(true);
    }

    public void ExitPhotoMode()
    {
        Player.HeadPlayerView();
        SetMode(false);
    }

    public void CaptureScreenshot()
    {
        if (!_isCapturing)
            Capture().Forget();
    }

    public void Update(float deltaTime)
    {
        if (!_photoMode)
            return;
        if (_input.Touches is [var finger])
            _yaw += finger.Delta.X * RotateSpeed;
        var spread = Pinch() + (_input.Wheel * PinchPixelsPerNotch);
        _distance = Math.Clamp(_distance + (spread * MetresPerPinchPixel), MinDistance, MaxDistance);
        PlaceCamera();
    }

    protected override void OnStart()
    {
        PhotoCamera.Priority = 0;
        PhotoUI.Active = Backdrop.Active = false;
        SetFlash(0);
    }

    private void SetMode(bool photoMode)
    {
        _photoMode = photoMode;
        _previousPinchDistance = null;
        PhotoCamera.Priority = photoMode ? PhotoPriority : 0;
        GameplayUI.Active = !photoMode;
        PhotoUI.Active = Backdrop.Active = photoMode;
    }

    /// <summary>The pixels by which two fingers have moved apart in this frame.</summary>
    private float Pinch()
    {
        var previous = _input.Touches is [_, { Began: false }] ? _previousPinchDistance : null;
        _previousPinchDistance = _input.Touches is [var first, var second] ? Vector2.Distance(first.Position, second.Position) : null;
        return _previousPinchDistance - previous ?? 0;
    }

    private void PlaceCamera()
    {
        var centre = Player.Owner.Position + (Vector3.UnitY * Height);
        var outward = Vector3.Transform(Vector3.UnitZ, WorldObject.Euler(0, _yaw, 0));

        // The chosen distance stays, so that the camera goes back out once the obstacle is no longer in the way.
        var clear = PhysicsWorld.Of(Stage).CastSphere(centre, Clearance, outward, _distance, Obstacles) ?? _distance;
        PhotoCamera.Owner.Position = centre + (outward * clear);
        PhotoCamera.Owner.LookAt(centre);
    }

    private async Task Capture()
    {
        _isCapturing = true;
        PhotoUI.Active = false;

        // The last photo's flash would wash this one out.
        _flash?.Complete();
        await Clock.EndOfFrame();
        var isSaved = await _album.SaveScreen();
        Lifetime.ThrowIfCancellationRequested();

        _isCapturing = false;
        PhotoUI.Active = _photoMode;
        if (!isSaved)
            return;
        SetFlash(1);
        _flash = Tween.Start(Owner, FlashFadeSeconds, Ease.Linear, t => SetFlash(1 - t)).After(FlashHoldSeconds);
    }

    private void SetFlash(float alpha) => FlashImage?.Color = FlashImage.Color.WithAlpha((byte)(alpha * byte.MaxValue));
}
