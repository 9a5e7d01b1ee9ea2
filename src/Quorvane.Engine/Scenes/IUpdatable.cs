namespace Quorvane.Engine.Scenes;

/// <summary>A component that is stepped every frame while it is enabled.</summary>
public interface IUpdatable
{
    void Update(float deltaTime);
}

/// <summary>A component that is stepped after all updates, waits and tweens of the frame.</summary>
public interface ILateUpdatable
{
    void LateUpdate(float deltaTime);
}
