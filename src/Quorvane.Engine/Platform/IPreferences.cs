namespace Quorvane.Engine.Platform;

/// <summary>The player's settings. Changes reach the disk at <see cref="Save"/>, on pause and on quit.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    void SetInt(string key, int value);

    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    void DeleteKey(string key);

    void Save();
}
