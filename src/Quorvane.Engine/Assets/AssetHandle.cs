namespace Quorvane.Engine.Assets;

/// <summary>One claim on an asset. The asset stays in memory until every claim on it is released.</summary>
public abstract class AssetHandle
{
    private Action? _release;

    private protected AssetHandle(Action release) => _release = release;

    public bool IsValid => _release is not null;

    /// <summary>Why the load failed; null while it runs and after a success.</summary>
    public Exception? Error { get; private protected set; }

    public void Release()
    {
        _release?.Invoke();
        _release = null;
    }
}

public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    internal AssetHandle(Task<object> load, Action release)
        : base(release) => Loaded = Complete(load);

    /// <summary>Gives the asset, or null when the load failed. Never faults.</summary>
    public Task<T?> Loaded { get; }

    private async Task<T?> Complete(Task<object> load)
    {
        try
        {
            return (T)await load;
        }
        catch (Exception exception)
        {
            Error = exception;
            return null;
        }
    }
}
