using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Storage;

/// <summary>The player's settings in one JSON file. A damaged file is set aside, and the defaults apply.</summary>
public sealed class JsonPreferences(DataFolder folder) : IPreferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> _values = Load(folder);
    private bool _changed;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key) as int? ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => _changed |= _values.Remove(key);

    public void Save() => _changed = _changed && !folder.Write(FileName, ValueTable.Format(_values));

    private static Dictionary<string, object> Load(DataFolder folder)
    {
        if (folder.Read(FileName) is not { } json)
            return [];
        if (ValueTable.Parse(json) is { } values)
            return values;
        EngineLog.Warning($"{FileName} is damaged. It is kept as {FileName}.damaged, and the default settings apply.");
        folder.Rename(FileName, FileName + ".damaged");
        return [];
    }

    private void Set(string key, object value)
    {
        _changed |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }
}
