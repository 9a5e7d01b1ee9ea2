namespace Quorvane.Engine.Scopes;

/// <summary>A service that its scope starts once, in registration order, before the scope's first frame.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>A service that its scope calls every frame, in registration order.</summary>
public interface ITickable
{
    void Tick();
}
