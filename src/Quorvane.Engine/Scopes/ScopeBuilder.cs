using System.Reflection;
using Autofac;

namespace Quorvane.Engine.Scopes;

/// <summary>What a lifetime scope adds. A service is made on first use, once for the scope, and disposed with it.</summary>
public sealed class ScopeBuilder
{
    private readonly ContainerBuilder _container;
    private readonly List<Action<ILifetimeScope>> _onBuilt = [];
    private readonly List<Type> _entryPoints = [];

    internal ScopeBuilder(ContainerBuilder container) => _container = container;

    internal IReadOnlyList<Type> EntryPoints => _entryPoints;

    public void Service<TService>()
        where TService : class => _container.Register(Create<TService>).SingleInstance();

    public void Service<TService, TContract>()
        where TService : class, TContract
        where TContract : notnull => _container.Register(Create<TService>).As<TContract>().SingleInstance();

    /// <summary>
    /// Registers one instance under all its interfaces. As an <see cref="IInitializable"/> or <see cref="ITickable"/> it is an entry point.
    /// </summary>
    public void ServiceWithInterfaces<TService>()
        where TService : class
    {
        _container.Register(Create<TService>).AsSelf().AsImplementedInterfaces().SingleInstance();
        if (typeof(TService).IsAssignableTo(typeof(IInitializable)) || typeof(TService).IsAssignableTo(typeof(ITickable)))
            _entryPoints.Add(typeof(TService));
    }

    /// <summary>Registers something that exists already and that the scope does not own.</summary>
    public void Instance<T>(T instance)
        where T : class => _container.RegisterInstance(instance).As<T>().ExternallyOwned();

    /// <summary>Registers a component of the scene and injects it once the scope is built.</summary>
    public void Component<T>(T component)
        where T : class
    {
        Instance(component);
        Inject(component);
    }

    /// <summary>Calls the target's <see cref="InjectAttribute"/> methods, a base class's first, once the scope is built.</summary>
    /// <exception cref="InvalidOperationException">An <see cref="InjectAttribute"/> method is not public, so it would never be called.</exception>
    public void Inject(object target)
    {
        RefuseHiddenInjection(target.GetType());
        OnBuilt(scope => InjectMethods(scope, target, target.GetType()));
    }

    public void OnBuilt(Action<ILifetimeScope> callback) => _onBuilt.Add(callback);

    internal void Complete(ILifetimeScope scope) => _onBuilt.ForEach(callback => callback(scope));

    // Autofac would compile a factory for each type, which costs a visible pause and never pays off for a single instance.
    private static TService Create<TService>(IComponentContext scope)
    {
        var constructor = typeof(TService).GetConstructors().Single();
        return (TService)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, Arguments(scope, constructor), null);
    }

    private static void InjectMethods(ILifetimeScope scope, object target, Type? type)
    {
        if (type is null)
            return;
        InjectMethods(scope, target, type.BaseType);
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
        {
            if (method.IsDefined(typeof(InjectAttribute)))
                method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, Arguments(scope, method), null);
        }
    }

    private static void RefuseHiddenInjection(Type? type)
    {
        for (; type is not null; type = type.BaseType)
        {
            var hidden = type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Concat(type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly))
                .FirstOrDefault(method => method.IsDefined(typeof(InjectAttribute)));
            if (hidden is not null)
                throw new InvalidOperationException($"{type.FullName}.{hidden.Name} is marked [Inject] but only public instance methods are called. Make it one.");
        }
    }

    private static object[] Arguments(IComponentContext scope, MethodBase method) =>
        Array.ConvertAll(method.GetParameters(), parameter => scope.Resolve(parameter.ParameterType));
}
