namespace Quorvane.Engine.Platform;

/// <summary>Secrets, encrypted at rest. Never throws: what cannot be read is absent.</summary>
public interface IProtectedStorage
{
    /// <summary>The stored value, or the empty string.</summary>
    string Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    void Flush();
}
