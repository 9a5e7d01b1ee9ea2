using Quorvane.Engine.Platform;

namespace Quorvane.Testing;

public sealed class MemoryStore : IPreferences, IProtectedStorage
{
    private readonly Dictionary<string, object> _values = [];

    public event Action? OnSaveFailed;

    /// <summary>Makes every save fail, as a full disk does, until it is cleared.</summary>
    public bool IsFull { get; set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key) as int? ?? fallback;

    public void SetInt(string key, int value) => _values[key] = value;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public void SetString(string key, string value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    public void Save()
    {
        if (IsFull)
            OnSaveFailed?.Invoke();
    }

    string IProtectedStorage.Get(string key) => GetString(key);

    void IProtectedStorage.Set(string key, string value) => SetString(key, value);

    void IProtectedStorage.Delete(string key) => DeleteKey(key);

    void IProtectedStorage.Flush() => Save();
}
