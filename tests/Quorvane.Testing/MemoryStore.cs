/*
 * Holds preferences and protected entries in one dictionary in memory, so a key written through
 * either interface is seen through both. Writes and deletions take effect at once and only mark a
 * change, which Save then clears or reports as failed.
 */
using Quorvane.Engine.Platform;

namespace Quorvane.Testing;

public sealed class MemoryStore : IPreferences, IProtectedStorage
{
    private readonly Dictionary<string, object> _values = [];
    private bool _changed;

    public event Action? OnSaveFailed;

    /// <summary>Makes every save of a change fail, as a full disk does, until it is cleared.</summary>
    public bool IsFull { get; set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// A value stored as another type gives the fallback, as a missing key does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key) as int? ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => _changed |= _values.Remove(key);

    public void Save()
    {
        // The mark outlives a save only while IsFull is set, so each further save reports the
        // failure again; with nothing changed, a full store raises nothing.
        _changed &= IsFull;
        if (_changed)
            OnSaveFailed?.Invoke();
    }

    string IProtectedStorage.Get(string key) => GetString(key);

    void IProtectedStorage.Set(string key, string value) => SetString(key, value);

    void IProtectedStorage.Delete(string key) => DeleteKey(key);

    void IProtectedStorage.Flush() => Save();

    private void Set(string key, object value)
    {
        _changed |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }
}
