namespace Engine.Platform;

/// <summary>The platform's persistent key-value store of integers and strings by text key.</summary>
public interface ISettingsStore
{
    /// <summary>True when the key holds a value of either kind.</summary>
    bool HasKey(string key);
    /// <summary>The integer under the key, or the fallback.</summary>
    int GetInt(string key, int fallback = 0);
    /// <summary>Stores an integer and writes the store.</summary>
    void SetInt(string key, int value);
    /// <summary>The text under the key, or the fallback.</summary>
    string GetString(string key, string fallback = "");
    /// <summary>Stores a text and writes the store.</summary>
    void SetString(string key, string value);
    /// <summary>Removes a key.</summary>
    void DeleteKey(string key);
    /// <summary>Removes every key.</summary>
    void DeleteAll();
}
