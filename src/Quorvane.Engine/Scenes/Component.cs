using Quorvane.Engine.Platform;
using Quorvane.Engine.Timing;

namespace Quorvane.Engine.Scenes;

/// <summary>
/// Behaviour on a scene object. Its life: created, injected, enabled, started, then updated each frame if it is
/// <see cref="IUpdatable"/> or <see cref="ILateUpdatable"/>, disabled, destroyed. A step that throws is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _created;

    public SceneObject Owner
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} has no object yet. Add it to one first.");
        internal set;
    }

    public bool IsEnabled { get; private set; }

    public bool IsDestroyed => Owner.IsDestroyed;

    internal bool HasStarted { get; private set; }

    protected Stage Stage => Owner.Stage ?? throw new InvalidOperationException($"{Owner} is not live yet. Wait for OnCreated.");

    protected GameClock Clock => Stage.Clock;

    /// <summary>Cancelled when the object is destroyed. Pass it to every wait that this component begins.</summary>
    protected CancellationToken Lifetime => Owner.Lifetime;

    /// <summary>The object came to life, active or not. Services have not been injected yet.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>The step in which lifetime scopes build and inject: after every creation step, before any enabling.</summary>
    protected virtual void OnInjecting()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, before the first update after the object first became active.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    internal void Create()
    {
        _created = true;
        Guard(static self => self.OnCreated());
    }

    internal void Inject() => Guard(static self => self.OnInjecting());

    internal void SetEnabled(bool enabled)
    {
        if (IsEnabled == enabled)
            return;
        IsEnabled = enabled;
        Stage.SetLive(this, enabled);
        if (enabled && !HasStarted)
            Stage.QueueStart(this);
        Guard(enabled ? static self => self.OnEnabled() : static self => self.OnDisabled());
    }

    internal void Start()
    {
        if (HasStarted || !IsEnabled)
            return;
        HasStarted = true;
        Guard(static self => self.OnStart());
    }

    internal void Destroy()
    {
        if (_created)
            Guard(static self => self.OnDestroyed());
    }

    internal void Guard(Action<Component> step)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            EngineLog.Unhandled(exception, $"{GetType().Name} on {Owner}");
        }
    }
}

/// <summary>A component that needs its object to be of a certain kind.</summary>
public abstract class Component<TOwner> : Component
    where TOwner : SceneObject
{
    public new TOwner Owner => base.Owner as TOwner
        ?? throw new InvalidOperationException($"{GetType().Name} is on {base.Owner}. Add it to a {typeof(TOwner).Name}.");
}
