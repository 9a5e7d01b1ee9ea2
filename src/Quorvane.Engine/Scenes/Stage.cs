using Quorvane.Engine.Timing;

namespace Quorvane.Engine.Scenes;

/// <summary>
/// The live object tree. The loaded scene is one child of <see cref="Root"/>; any other child outlives scene loads.
/// Systems find their work through <see cref="Live{T}"/>, so a component never has to find its system.
/// </summary>
public sealed class Stage
{
    private readonly List<ILiveList> _lists = [];
    private readonly Queue<Component> _starting = new();
    private readonly List<Component> _stepping = [];

    public Stage(GameClock clock)
    {
        Clock = clock;
        Root.Wake(this);
    }

    private interface ILiveList
    {
        void Set(object item, bool live);
    }

    public GameClock Clock { get; }

    public SceneObject Root { get; } = new() { Name = "Root" };

    /// <summary>
    /// The active objects and enabled components of a type, in the order they became so. The list keeps itself current:
    /// walk it by index, which allocates nothing.
    /// </summary>
    public IReadOnlyList<T> Live<T>()
        where T : class
    {
        foreach (var known in _lists)
        {
            if (known is LiveList<T> match)
                return match;
        }

        var list = new LiveList<T>();
        list.AddRange(Root.SelfAndDescendants().Where(node => node.ActiveInHierarchy).OfType<T>());
        list.AddRange(Root.GetComponentsInChildren<Component>().Where(component => component.IsEnabled).OfType<T>());
        _lists.Add(list);
        return list;
    }

    internal void SetLive(object item, bool live)
    {
        foreach (var list in _lists)
            list.Set(item, live);
    }

    internal void QueueStart(Component component) => _starting.Enqueue(component);

    internal void Update() => Step<IUpdatable>(static self => ((IUpdatable)self).Update(self.Owner.Stage!.Clock.DeltaTime));

    internal void LateUpdate() => Step<ILateUpdatable>(static self => ((ILateUpdatable)self).LateUpdate(self.Owner.Stage!.Clock.DeltaTime));

    private void Step<T>(Action<Component> step)
        where T : class
    {
        while (_starting.TryDequeue(out var component))
            component.Start();

        // Steps switch objects on and off, so they run over a copy.
        var live = Live<T>();
        for (var i = 0; i < live.Count; i++)
            _stepping.Add((Component)(object)live[i]);
        foreach (var component in _stepping)
        {
            if (component is { IsEnabled: true, HasStarted: true })
                component.Guard(step);
        }

        _stepping.Clear();
    }

    private sealed class LiveList<T> : List<T>, ILiveList
    {
        public void Set(object item, bool live)
        {
            if (item is not T typed)
                return;
            if (live)
                Add(typed);
            else
                Remove(typed);
        }
    }
}
