/*
 * Checks that KeyNames.Parse and KeyMap.Pairs both cover the Key enum apart from None, so a key
 * added without its script name or raylib key fails here.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.RaylibBackend;

namespace App.Tests;

/// <summary>Every engine key can be written in a script and read from raylib.</summary>
public sealed class KeyNameTests
{
    [Fact]
    public void EveryKeyHasAScriptNameAndARaylibKey()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

        Assert.All(keys, k => Assert.Equal(k, KeyNames.Parse(k.ToString().ToLowerInvariant())));
        // This compares sequences, so KeyMap.Pairs must also follow the order of the enum's
        // values.
        Assert.Equal(keys, KeyMap.Pairs.Select(p => p.key));
    }

    [Theory]
    [InlineData("escape", Key.Escape)]
    [InlineData("f12", Key.F12)]
    [InlineData("left_shift", Key.LeftShift)]
    [InlineData("Zero", Key.Zero)]
    public void RaylibNamesInLowerCaseAreKeys(string name, Key key) => Assert.Equal(key, KeyNames.Parse(name));
}
