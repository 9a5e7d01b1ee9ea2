using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Storage;

/// <summary>
/// The player's settings in one JSON file, replaced in one step. A change is saved on the next turn of the thread that made
/// it, so that a burst of changes costs one write. A setting that cannot be read is set aside, and its default applies.
/// </summary>
public sealed class JsonPreferences(DataFolder folder) : IPreferences
{
    public const string FileName = "preferences.json";

    private const int MaxDamagedCopies = 10;

    private readonly Dictionary<string, object> _values = Load(folder);

    // A context that runs its posts on the thread pool, as a test runner's does, saves beside the thread that goes on changing.
    private readonly Lock _gate = new();
    private bool _changed;
    private bool _saveIsDue;

    public event Action? OnSaveFailed;

    public bool HasKey(string key)
    {
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public int GetInt(string key, int fallback = 0) => Get(key) as int? ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(key))
                Changed();
        }
    }

    public void Save()
    {
        bool failed;
        lock (_gate)
        {
            _saveIsDue = false;
            if (!_changed)
                return;
            _changed = failed = !folder.Write(FileName, ValueTable.Format(_values));
        }

        if (failed)
            OnSaveFailed?.Invoke();
    }

    private static Dictionary<string, object> Load(DataFolder folder)
    {
        if (folder.Read(FileName) is not { } json)
            return [];
        if (ValueTable.Parse(json) is not { } parsed)
        {
            var aside = SetAside(folder, json);
            EngineLog.Warning($"{FileName} is damaged. {Kept(aside)}, and the default settings apply.");
            folder.Delete(FileName);
            return [];
        }

        if (parsed.Unread.Count > 0)
        {
            var aside = SetAside(folder, json);
            EngineLog.Warning(
                $"{FileName} holds settings that cannot be read: {string.Join(", ", parsed.Unread)}. {Kept(aside)}, and they take their defaults.");

            // Written again at once, so that a damaged value is set aside once and not at every start.
            folder.Write(FileName, ValueTable.Format(parsed.Values));
        }

        return parsed.Values;

        static string Kept(string? aside) =>
            aside is null ? "Enough damaged copies are kept already, so this one is not" : $"It is kept as {aside}";
    }

    /// <summary>Keeps a copy of a damaged file under a name that no earlier copy has. Null when none could be kept.</summary>
    private static string? SetAside(DataFolder folder, byte[] json)
    {
        for (var number = 1; number <= MaxDamagedCopies; number++)
        {
            var name = number == 1 ? FileName + ".damaged" : $"{FileName}.damaged-{number}";
            if (!folder.Exists(name))
                return folder.Write(name, json) ? name : null;
        }

        return null;
    }

    private object? Get(string key)
    {
        lock (_gate)
            return _values.GetValueOrDefault(key);
    }

    private void Set(string key, object value)
    {
        lock (_gate)
        {
            if (value.Equals(_values.GetValueOrDefault(key)))
                return;
            _values[key] = value;
            Changed();
        }
    }

    private void Changed()
    {
        _changed = true;
        if (_saveIsDue)
            return;

        // The game's thread runs what is posted to it once a frame; with no such thread, the change is saved at once.
        if (SynchronizationContext.Current is { } thread)
        {
            _saveIsDue = true;
            thread.Post(_ => SaveIfDue(), null);
        }
        else
        {
            Save();
        }
    }

    private void SaveIfDue()
    {
        bool due;
        lock (_gate)
            due = _saveIsDue;
        if (due)
            Save();
    }
}
