/*
 * Holds integer and string settings in two dictionaries that act as one key space, because each
 * setter removes the key from the other dictionary before storing its value.
 */
namespace Engine.Platform;

/// <summary>A settings store that lives in memory only.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    /// <summary>
    /// After SetInt("a", 1) and then SetString("a", "x"), GetInt("a", 5) gives 5: a value is not
    /// converted between types.
    /// </summary>
    readonly Dictionary<string, int> _ints = new();
    readonly Dictionary<string, string> _strings = new();

    /// <summary>
    /// Live views, not copies: later writes show through them.
    /// </summary>
    internal IReadOnlyDictionary<string, int> Ints => _ints;
    internal IReadOnlyDictionary<string, string> Strings => _strings;

    /// <inheritdoc />
    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);
    /// <inheritdoc />
    public int GetInt(string key, int fallback = 0) => _ints.GetValueOrDefault(key, fallback);
    /// <inheritdoc />
    public void SetInt(string key, int value) { _strings.Remove(key); _ints[key] = value; }
    /// <inheritdoc />
    public string GetString(string key, string fallback = "") => _strings.GetValueOrDefault(key, fallback);
    /// <inheritdoc />
    public void SetString(string key, string value) { _ints.Remove(key); _strings[key] = value; }
    /// <inheritdoc />
    public void DeleteKey(string key) { _ints.Remove(key); _strings.Remove(key); }
    /// <inheritdoc />
    public void DeleteAll() { _ints.Clear(); _strings.Clear(); }
}
