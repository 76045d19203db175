/*
 * Pairs the engine's keys with raylib's by enum name, once, when the type is first used; a name
 * raylib lacks makes Enum.Parse throw.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The engine's keys and raylib's: the enums share their names.</summary>
internal static class KeyMap
{
    public static readonly (Key key, KeyboardKey raylib)[] Pairs = Enum.GetValues<Key>()
        .Where(k => k != Key.None)
        .Select(k => (k, Enum.Parse<KeyboardKey>(k.ToString())))
        .ToArray();

    /// <summary>
    /// Must stay below Pairs, since static initialisers run in textual order.
    /// </summary>
    static readonly Dictionary<KeyboardKey, Key> ByRaylib = Pairs.ToDictionary(p => p.raylib, p => p.key);

    public static Key? FromRaylib(int code) => ByRaylib.TryGetValue((KeyboardKey)code, out var key) ? key : null;
}
