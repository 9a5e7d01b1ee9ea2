using Quorvane.Engine.Scenes;
using Quorvane.Game.Features.LabTube;

namespace Quorvane.Game.Features.InGame;

/// <summary>
/// Keeps a tube within the character's reach only while it offers a button, so that the interact prompt shows only where the
/// key would do something.
/// </summary>
internal sealed class TubeReach(LabTubeView tube, SceneObject reach) : Component, IUpdatable
{
    public void Update(float deltaTime) => reach.Active = tube.ShownButton is not null;
}
