using System.Collections;

namespace Quorvane.Engine.Scenes;

/// <summary>
/// A node of the one object tree. A tree is built detached, where it is plain data that any thread may put together,
/// and comes to life when it is added beneath a live object. A collection initialiser takes children and components alike.
/// </summary>
public class SceneObject : IEnumerable<SceneObject>
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private CancellationTokenSource? _lifetime;
    private bool _awake;

    public string Name { get => field ?? GetType().Name; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The stage that this object lives on; null while it is detached.</summary>
    public Stage? Stage { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>This object's own switch. It only takes effect while every ancestor is active too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Live, active, and beneath active ancestors only.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when this object is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : (_lifetime ??= new()).Token;

    /// <summary>Makes the object the last child of this one, taking it from its present parent if it has one.</summary>
    public T Add<T>(T child)
        where T : SceneObject
    {
        SceneObject node = child;
        ObjectDisposedException.ThrowIf(IsDestroyed || node.IsDestroyed, this);
        node.Detach();
        node.Parent = this;
        _children.Add(node);
        OnChildrenChanged();
        if (Stage is not null && node.Stage is null)
            node.Wake(Stage);
        else
            node.RefreshActivity();
        return child;
    }

    public void Add(Component component)
    {
        component.Owner = this;
        _components.Add(component);
        if (Stage is null)
            return;
        component.Create();
        component.Inject();
        component.SetEnabled(ActiveInHierarchy);
    }

    /// <summary>Adds the component and hands it back.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        Add(component);
        return component;
    }

    /// <summary>Makes this the last of its siblings, which for a widget is the one drawn on top.</summary>
    public void BringToFront()
    {
        if (Parent is not null && Parent._children[^1] != this)
            Parent.Add(this);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T RequireComponent<T>()
        where T : class => GetComponent<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}. Add one.");

    public T? GetComponentInParents<T>()
        where T : class => GetComponent<T>() ?? Parent?.GetComponentInParents<T>();

    /// <summary>The components of this object and all beneath it, inactive ones included, in tree order.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>() => SelfAndDescendants().SelectMany(node => node._components).OfType<T>();

    public IEnumerable<SceneObject> SelfAndDescendants() => _children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>Disables and destroys this object and everything beneath it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Active = false;
        Detach();
        TearDown();
    }

    public override string ToString() => Name;

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();

    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary><see cref="ActiveInHierarchy"/> has just changed.</summary>
    protected virtual void OnActivityChanged()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    // Each phase runs over the whole tree before the next, so a scope injects created components and none is enabled uninjected.
    internal void Wake(Stage stage)
    {
        var nodes = SelfAndDescendants().ToList();
        var components = nodes.SelectMany(node => node._components).ToList();
        nodes.ForEach(node => node.Stage = stage);
        components.ForEach(component => component.Create());
        components.ForEach(component => component.Inject());
        nodes.ForEach(node => node._awake = true);
        RefreshActivity();
    }

    private void Detach()
    {
        if (Parent is not { } parent)
            return;
        parent._children.Remove(this);
        Parent = null;
        parent.OnChildrenChanged();
    }

    private void RefreshActivity()
    {
        var active = _awake && Active && (Parent?.ActiveInHierarchy ?? Stage?.Root == this);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        Stage?.SetLive(this, active);
        OnActivityChanged();

        // A callback may switch objects or add to these lists, so each step reads the current state.
        for (var i = 0; i < _components.Count; i++)
            _components[i].SetEnabled(ActiveInHierarchy);
        for (var i = 0; i < _children.Count; i++)
            _children[i].RefreshActivity();
    }

    // Children go first and components in reverse, so a scope outlives whatever it injected.
    private void TearDown()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        _lifetime?.Cancel();
        foreach (var child in Enumerable.Reverse(_children).ToList())
            child.TearDown();
        for (var i = _components.Count - 1; i >= 0; i--)
            _components[i].Destroy();
        OnDestroyed();
    }
}
