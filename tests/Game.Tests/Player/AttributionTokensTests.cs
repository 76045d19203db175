/*
 * Load writes a config into a throwaway data folder, reads the tokens from it and hands them back
 * with the in-memory log, so the first two tests can check both what was accepted and what was
 * reported. The last test works in the other direction: it sends tokens through LocalAttribution
 * and reads the file left in the folder.
 */
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>The attribution tokens come from the data folder's config, and never reach the log.</summary>
public class AttributionTokensTests
{
    /// <summary>
    /// A null config writes no file, which is a different case from an empty one: the first is
    /// reported as information, the second as an error.
    /// </summary>
    static (AttributionTokens tokens, MemoryLog log) Load(string? config)
    {
        var folder = new TempFolder();
        if (config != null) File.WriteAllText(folder.File(AttributionTokens.FileName), config);
        var platform = MemoryPlatform.Create(folder.Path);
        var tokens = AttributionTokens.Load(platform);
        // The folder is given up before a token is looked up, so the tests rely on Load having
        // read the config already.
        folder.Dispose();
        return (tokens, (MemoryLog)platform.Log);
    }

    [Fact]
    public void GoodTokensAreTakenByRoleAndBadOnesAreDroppedWithALineThatDoesNotShowThem()
    {
        var (tokens, log) = Load("""{"eventTokens": {"goldCollected": "ab12CD", "starCollected": "toolong7", "level10": 42, "level20": "x-y_z!"}}""");

        Assert.Equal("ab12CD", tokens.Token(AttributionTokens.GOLD_COLLECTED));
        Assert.Null(tokens.Token(AttributionTokens.STAR_COLLECTED));
        Assert.Null(tokens.Token(AttributionTokens.LEVEL_10));
        Assert.Null(tokens.Token(AttributionTokens.LEVEL_20));
        Assert.Null(tokens.Token(AttributionTokens.LEVEL_5_FIRST));
        // One line each for the eight-character token, the number and the token with punctuation.
        // The role level5First is simply absent and adds none.
        Assert.Equal(3, log.ErrorLines.Count);
        Assert.DoesNotContain(log.ErrorLines.Concat(log.InfoLines), l => l.Contains("toolong7") || l.Contains("ab12CD") || l.Contains("x-y_z!"));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 1)]
    [InlineData("{not json", 1)]
    [InlineData("[1, 2]", 1)]
    [InlineData("""{"eventTokens": "gold01"}""", 1)]
    public void AMissingOrUnreadableConfigSendsNothingAndSaysSoOnce(string? config, int errors)
    {
        var (tokens, log) = Load(config);

        Assert.Null(tokens.Token(AttributionTokens.GOLD_COLLECTED));
        Assert.Equal(errors, log.ErrorLines.Count);
        Assert.Equal(1, log.ErrorLines.Count + log.InfoLines.Count);
    }

    [Fact]
    public void EachEventSentIsOneJsonLineWithItsTimeAndToken()
    {
        // Kept until the test ends, because the file is read back from it after the sending.
        using var folder = new TempFolder();
        var attribution = new LocalAttribution(MemoryPlatform.Create(folder.Path, GameWorld.Now));

        attribution.TrackEvent("gold01");
        attribution.TrackEvent("lvl5a1");

        Assert.Equal(
            ["{\"time\":\"2026-03-14T12:00:00.0000000\",\"event\":\"gold01\"}", "{\"time\":\"2026-03-14T12:00:00.0000000\",\"event\":\"lvl5a1\"}"],
            File.ReadAllLines(folder.File(LocalAttribution.FileName)));
    }
}
