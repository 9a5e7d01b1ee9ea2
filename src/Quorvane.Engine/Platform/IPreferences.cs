namespace Quorvane.Engine.Platform;

/// <summary>The player's settings. A change reaches the disk soon after it is made, and at the latest at <see cref="Save"/>.</summary>
public interface IPreferences
{
    /// <summary>
    /// Raised, on the thread that saved, each time changes could not be written. They stay for the run and are tried again
    /// with the next change and at the next save.
    /// </summary>
    event Action? OnSaveFailed;

    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    void SetInt(string key, int value);

    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Writes the changes now. The host calls it on pause and on quit.</summary>
    void Save();
}
