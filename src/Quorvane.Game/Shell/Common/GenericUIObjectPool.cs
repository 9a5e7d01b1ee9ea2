using Quorvane.Engine.Scenes;

namespace Quorvane.Game.Shell.Common;

/// <summary>Reuses list rows or coins. The template builds a detached item and gives the component on its root.</summary>
public sealed class GenericUIObjectPool<T>(Func<T> template, SceneObject container, int defaultCapacity = 10, int maxSize = 20)
    where T : Component
{
    private readonly Stack<T> _pool = new(defaultCapacity);
    private readonly List<T> _activeItems = [];

    public IReadOnlyList<T> ActiveItems => _activeItems;

    /// <summary>An item, switched on and placed after its siblings, so that items show in the order they were taken.</summary>
    public T Get()
    {
        var item = _pool.TryPop(out var idle) ? idle : template();
        container.Add(item.Owner).Active = true;
        _activeItems.Add(item);
        return item;
    }

    public void Release(T item)
    {
        if (_activeItems.Remove(item))
            Keep(item);
    }

    public void ReleaseAll()
    {
        _activeItems.ForEach(Keep);
        _activeItems.Clear();
    }

    private void Keep(T item)
    {
        item.Owner.Active = false;
        if (_pool.Count < maxSize)
            _pool.Push(item);
        else
            item.Owner.Destroy();
    }
}
