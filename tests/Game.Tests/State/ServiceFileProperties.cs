/*
 * Runs randomly generated file contents through LocalOfferwall.TryReadBalance and
 * AttributionTokens.Parse and checks the outcome. The generators pair each piece of JSON with the
 * result it should give, so a test compares the reader's answer with that partner and needs no
 * second parser. AnyValue feeds both tests, since AnyToken reuses its values that aren't strings
 * as bad tokens. In both tests kind 0 swaps the built document for random bytes, where no exact
 * result is known and only the weaker checks apply.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>
/// rubies.json and attribution.json against generated content: a good value is taken, anything else is refused
/// with a log line, and no content throws.
/// </summary>
public class ServiceFileProperties
{
    /// <summary>
    /// Applies to each of the two tests separately.
    /// </summary>
    const int Cases = 10_000;

    /// <summary>A JSON value as text, and the whole number it is when it is one of 0 or more.</summary>
    static readonly Gen<(string json, int? count)> AnyValue = Gen.OneOf(
        Gen.Int[0, int.MaxValue].Select(n => (n.ToString(System.Globalization.CultureInfo.InvariantCulture), (int?)n)),
        Gen.OneOf(0, int.MaxValue).Select(n => (n.ToString(System.Globalization.CultureInfo.InvariantCulture), (int?)n)),
        Gen.Int[int.MinValue, -1].Select(n => (n.ToString(System.Globalization.CultureInfo.InvariantCulture), (int?)null)),
        Gen.Long[(long)int.MaxValue + 1, long.MaxValue].Select(n => (n.ToString(System.Globalization.CultureInfo.InvariantCulture), (int?)null)),
        Gen.Double.Where(double.IsFinite).Where(d => d != Math.Floor(d)).Select(d => (d.ToString("R", System.Globalization.CultureInfo.InvariantCulture), (int?)null)),
        Gen.String.Select(s => (JsonSerializer.Serialize(s), (int?)null)),
        Gen.OneOf("true", "false", "null", "{}", "[1]", "\"12\"", "{\"rubies\": 3}").Select(j => (j, (int?)null)));

    [Fact]
    public void ALedgerGivesItsCountWhenItHoldsOneAndRefusesAnythingElse()
    {
        // Only the first two shapes can give a count: the bare object, and one where an unrelated
        // gold value of any kind comes first and must not matter. An array and an object without
        // its closing brace are refused even around a good number, so {"rubies": 5 expects null.
        var documents = Gen.OneOf(
            AnyValue.Select(v => ($"{{\"rubies\": {v.json}}}", v.count)),
            Gen.Select(AnyValue, AnyValue).Select((a, b) => ($"{{\"gold\": {a.json}, \"rubies\": {b.json}}}", b.count)),
            AnyValue.Select(v => ($"[{v.json}]", (int?)null)),
            AnyValue.Select(v => ($"{{\"rubies\": {v.json}", (int?)null)));
        Gen.Select(documents, Gen.Byte.Array[0, 40], Gen.Int[0, 3]).Sample((document, noise, kind) =>
        {
            var (json, count) = document;
            var content = kind == 0 ? noise : Encoding.UTF8.GetBytes(json);

            var read = LocalOfferwall.TryReadBalance(content, out var rubies, out var problem);

            // A refusal counts as null, so one comparison covers both outcomes: 12 expects 12,
            // while -3 or "12" in quotes expects null. Random bytes have no expected count and
            // skip this.
            if (kind != 0) Assert.Equal(count, read ? rubies : null);
            Assert.Equal(read, problem == "");
        }, iter: Cases);
    }

    /// <summary>
    /// Shuffled from a copy, so the shared array keeps its order. A role missing here is not
    /// tested.
    /// </summary>
    static readonly string[] Roles =
    [
        AttributionTokens.LEVEL_5_FIRST, AttributionTokens.LEVEL_5_SECOND, AttributionTokens.LEVEL_10, AttributionTokens.LEVEL_20,
        AttributionTokens.LEVEL_30, AttributionTokens.LEVEL_45, AttributionTokens.LEVEL_60, AttributionTokens.GOLD_COLLECTED,
        AttributionTokens.STAR_COLLECTED, AttributionTokens.QUEST_COMPLETED, AttributionTokens.AVATAR_GRANTED,
    ];

    /// <summary>A token's JSON and the token when it is a good one: six letters or digits.</summary>
    static readonly Gen<(string json, string? token)> AnyToken = Gen.OneOf(
        Gen.Char["abcdefXYZ0123456789"].Array[6].Select(c => new string(c)).Select(t => (JsonSerializer.Serialize(t), (string?)t)),
        Gen.Char["abcXYZ019-_ é"].Array[0, 9].Select(c => new string(c)).Where(t => t.Length != 6 || !t.All(char.IsAsciiLetterOrDigit))
            .Select(t => (JsonSerializer.Serialize(t), (string?)null)),
        AnyValue.Where(v => !v.json.StartsWith('"')).Select(v => (v.json, (string?)null)));

    [Fact]
    public void AttributionKeepsEachGoodTokenNamesEachBadRoleAndNeverLogsAToken()
    {
        // Takes n different roles, from none to the whole list, and gives each its own token. As
        // no role repeats, the JSON has no duplicate keys and each entry has one clear expected
        // result.
        var config = Gen.Int[0, Roles.Length].SelectMany(n => Gen.Shuffle(Roles.ToArray(), n).SelectMany(roles => AnyToken.Array[roles.Length]
            .Select(tokens => roles.Zip(tokens).ToArray())));
        Gen.Select(config, Gen.Int[0, 5], Gen.Byte.Array[0, 40]).Sample((entries, kind, noise) =>
        {
            var json = "{\"eventTokens\": {" + string.Join(", ", entries.Select(e => $"\"{e.First}\": {e.Second.json}")) + "}}";
            var content = kind == 0 ? noise : Encoding.UTF8.GetBytes(json);
            // A fresh log for each case keeps one case's lines from satisfying or failing
            // another's checks.
            var log = new MemoryLog();

            var tokens = AttributionTokens.Parse(content, log);

            if (kind != 0)
                foreach (var (role, (_, token)) in entries)
                {
                    Assert.Equal(token, tokens.Token(role));
                    // The error must be there exactly when the token is bad. The quotes make the
                    // whole role name match, not a part of a longer one.
                    Assert.Equal(token == null, log.ErrorLines.Any(l => l.Contains($"\"{role}\"")));
                }
            // Info lines are searched as well as errors, because a good token must not show up in
            // either.
            foreach (var (_, (_, token)) in entries)
                if (token != null) Assert.DoesNotContain(log.ErrorLines.Concat(log.InfoLines), l => l.Contains(token));
        }, iter: Cases);
    }
}
