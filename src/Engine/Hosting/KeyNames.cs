using Engine.Input;

namespace Engine.Hosting;

/// <summary>Key names as scripts write them: raylib's names in lower case ("up", "escape", "page_up", "f1").</summary>
public static class KeyNames
{
    static readonly Dictionary<string, Key> ByName = Enum.GetValues<Key>()
        .Where(k => k != Key.None)
        .ToDictionary(k => k.ToString().ToLowerInvariant());

    /// <summary>The key with that name, or null; underscores are ignored, so "page_up" and "pageup" agree.</summary>
    public static Key? Parse(string name) =>
        ByName.TryGetValue(name.Replace("_", "").ToLowerInvariant(), out var key) ? key : null;
}
