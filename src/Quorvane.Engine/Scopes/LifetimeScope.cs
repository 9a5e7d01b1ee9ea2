/*
 * Builds an Autofac container for a scene object and runs its entry-point services. OnInjecting
 * fills the container through Configure and injects, OnStart resolves and initializes the entry
 * points, Update ticks them while the scope is enabled, and OnDestroyed disposes the container.
 * Until OnInjecting has built it, Container throws.
 */
using Autofac;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Scopes;

/// <summary>
/// A container that lives as long as its object. It is a child of the nearest scope above it in the tree,
/// and is built after the tree's creation steps and before anything in it is enabled.
/// </summary>
public abstract class LifetimeScope : Component, IUpdatable
{
    private IReadOnlyList<Type> _entryPoints = [];
    private ITickable[] _tickables = [];
    private ILifetimeScope? _container;

    public ILifetimeScope Container => _container ?? throw new InvalidOperationException($"{GetType().Name} has not been built.");

    void IUpdatable.Update(float deltaTime)
    {
        foreach (var tickable in _tickables)
            Run(tickable, static service => service.Tick());
    }

    protected abstract void Configure(ScopeBuilder builder);

    protected sealed override void OnInjecting()
    {
        ScopeBuilder? builder = null;
        // Starting at the parent keeps the scope from finding itself; parents are injected before
        // children, so the container above exists by now.
        if (Owner.Parent?.GetComponentInParents<LifetimeScope>() is { } parent)
        {
            _container = parent.Container.BeginLifetimeScope(container => Configure(builder = new ScopeBuilder(container)));
        }
        else
        {
            var container = new ContainerBuilder();
            Configure(builder = new ScopeBuilder(container));
            _container = container.Build();
        }

        _entryPoints = builder!.EntryPoints;
        builder.Complete(_container);
    }

    protected sealed override void OnStart()
    {
        // All entry points are created before any is initialized, so one that fails to resolve
        // leaves none initialized or ticked.
        var services = _entryPoints.Select(type => Container.Resolve(type)).ToList();
        _tickables = [.. services.OfType<ITickable>()];
        foreach (var initializable in services.OfType<IInitializable>())
            Run(initializable, static service => service.Initialize());
    }

    protected sealed override void OnDestroyed() => _container?.Dispose();

    /// <summary>
    /// Catching for each service lets those after a failing one still run.
    /// </summary>
    private static void Run<T>(T service, Action<T> step)
        where T : class
    {
        try
        {
            step(service);
        }
        catch (Exception exception)
        {
            EngineLog.Unhandled(exception, service.GetType().Name);
        }
    }
}
