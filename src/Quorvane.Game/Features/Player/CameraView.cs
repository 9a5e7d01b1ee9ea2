/*
 * Selects first-person or top-down handling of the character's movement, head and cameras.
 */
namespace Quorvane.Game.Features.Player;

public enum CameraView
{
    FPS = 0,
    TopDown = 1,
}
